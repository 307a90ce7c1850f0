using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// The brazier behind a cover held by four spring pins. A pulled pin springs back after 3, 1, 2 or 4 seconds (pins 1
/// to 4), also with the popup closed; the cover opens only while all four are down, and then they stay down. The
/// coal, tipped in with the cover open, lights the fire.
/// </summary>
public sealed class S15_Popup_8 : StagePopup
{
    public const string Coal = "s5_coal";
    public const int PinCount = 4;
    public const float PulledRotation = 90f;
    public const string Burning = "ani_2";

    /// <summary>How long each pin stays down, pin 1 to 4.</summary>
    public static readonly float[] HoldSeconds = [3f, 1f, 2f, 4f];

    /// <summary>Where each pin springs back to, pin 1 to 4.</summary>
    public static readonly float[] RestRotations = [180f, 180f, 0f, 0f];

    private static readonly string[] PinEnds = [nameof(Pin_1_End), nameof(Pin_2_End), nameof(Pin_3_End), nameof(Pin_4_End)];

    public readonly List<Transform> m_PinList = new(PinCount);

    public readonly List<Collider2D> m_PinColliderList = new(PinCount);

    public readonly List<bool> m_PinCheckList = new(PinCount);

    public SceneObject? m_Cover_Close;

    public SceneObject? m_Cover_Open;

    /// <summary>The coal's tap area, off until the cover opens.</summary>
    public Collider2D? m_Use_ItemAreaCollider;

    public SkeletonAnimation? m_Skeletal_Fire;

    public SceneObject? m_Coal;

    public void Use_Pin_1() => Pull(0);

    public void Use_Pin_2() => Pull(1);

    public void Use_Pin_3() => Pull(2);

    public void Use_Pin_4() => Pull(3);

    public void Pin_1_End() => SpringBack(0);

    public void Pin_2_End() => SpringBack(1);

    public void Pin_3_End() => SpringBack(2);

    public void Pin_4_End() => SpringBack(3);

    /// <summary>The cover: it opens only while all four pins are down, and they stay down.</summary>
    public void Cover_Open()
    {
        if (m_IsSuccess || m_PinCheckList.Count < PinCount || m_PinCheckList.Contains(false))
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_20_s7);
        CancelInvoke();
        m_Cover_Close?.SetActive(false);
        m_Cover_Open?.SetActive(true);
        if (m_Use_ItemAreaCollider is not null)
        {
            m_Use_ItemAreaCollider.Enabled = true;
        }

        m_Skeletal_Fire?.Object.SetActive(true);
        m_IsSuccess = true;
        Report(0);
    }

    /// <summary>The open brazier: the coal lights the fire.</summary>
    public void Use_Item()
    {
        if (!m_IsSuccess || m_Coal is not { ActiveSelf: false } || !UseItem.Try(Coal, consume: true, eSE_InGame.eSE_S15_21_s247))
        {
            return;
        }

        m_Skeletal_Fire?.SetAnimation(Burning, true);
        m_Coal.SetActive(true);
        Report(1);
        MarkStep(Stage15Steps.Coal);
    }

    protected override void Awake()
    {
        base.Awake();
        for (var pin = 0; pin < PinCount; pin++)
        {
            m_PinCheckList.Add(false);
        }
    }

    private void Pull(int pin)
    {
        if (pin >= m_PinCheckList.Count || m_PinCheckList[pin])
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_19_s15);
        Turn(pin, PulledRotation);
        m_PinCheckList[pin] = true;
        SetCollider(pin, false);
        Invoke(PinEnds[pin], HoldSeconds[pin]);
    }

    private void SpringBack(int pin)
    {
        if (pin >= m_PinCheckList.Count || !m_PinCheckList[pin])
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_19_s15);
        Turn(pin, RestRotations[pin]);
        m_PinCheckList[pin] = false;
        SetCollider(pin, true);
    }

    private void Turn(int pin, float rotation)
    {
        if (pin < m_PinList.Count)
        {
            m_PinList[pin].Rotation = rotation;
        }
    }

    private void SetCollider(int pin, bool enabled)
    {
        if (pin < m_PinColliderList.Count)
        {
            m_PinColliderList[pin].Enabled = enabled;
        }
    }
}
