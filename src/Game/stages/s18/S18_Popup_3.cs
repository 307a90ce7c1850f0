using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The capsule machine: the coin goes into its slot, and then its handle turns; two full turns clockwise drop a capsule
/// into the outlet. The outlet's flap turns either way at any time, and the capsule can be taken only while the flap
/// is open. The handle never turns back past its rest, and not at all before the coin or after the capsule dropped.
/// </summary>
public sealed class S18_Popup_3 : StagePopup
{
    public const string Coin = "s8_coin";
    public const string Capsule = "s8_capsule";
    public const float Turns = 720f;

    public SceneObject? m_Pendant_A;

    public SceneObject? m_CoinSlot_1;

    public SceneObject? m_CoinSlot_2;

    public SceneObject? m_Coin;

    public SceneObject? m_Item_Gacha;

    public SceneObject? m_CoverOff;

    public SceneObject? m_CoverOn;

    public bool m_IsGetItem;

    /// <summary>Turns the handle by the finger; the popup's object carries it.</summary>
    public CrankHandle? m_Crank;

    /// <summary>The handle is held.</summary>
    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    /// <summary>Degrees turned so far, negative clockwise.</summary>
    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    /// <summary>The crank has dropped the capsule.</summary>
    public bool m_isSuccess => m_Crank?.IsSolved ?? false;

    private bool IsCoinIn => m_Coin is { ActiveSelf: true };

    private bool IsFlapOpen => m_CoverOn is { ActiveSelf: true };

    public void Set_Coin()
    {
        if (IsCoinIn || !UseItem.Try(Coin, consume: true, eSE_InGame.eSE_S18_14_s72))
        {
            return;
        }

        m_Coin?.SetActive(true);
        Report(0);
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    /// <summary>The closed flap, tapped: it opens.</summary>
    public void Set_CoverOff()
    {
        m_CoverOff?.SetActive(false);
        m_CoverOn?.SetActive(true);
        Report(m_isSuccess && !m_IsGetItem ? 4 : 2);
    }

    /// <summary>The open flap, tapped: it closes.</summary>
    public void Set_CoverOn()
    {
        m_CoverOff?.SetActive(true);
        m_CoverOn?.SetActive(false);
        Report(3);
    }

    /// <summary>Bound to the capsule before its pick-up.</summary>
    public void Get_Item()
    {
        m_IsGetItem = true;
        Report(2);
    }

    /// <summary>Wires the crank to its handle: it turns only once the coin is in.</summary>
    public void AttachCrank(CrankHandle crank)
    {
        ArgumentNullException.ThrowIfNull(crank);
        if (m_Pendant_A is null)
        {
            throw new InvalidOperationException($"{Name}: the crank needs its handle first.");
        }

        m_Crank = crank;
        crank.Configure(new Crank(m_Pendant_A.Transform, Turns, clockwise: true), Cranked, () => IsCoinIn);
    }

    private void Cranked()
    {
        Play(eSE_InGame.eSE_S18_15_s262);
        m_CoinSlot_1?.SetActive(false);
        m_CoinSlot_2?.SetActive(true);
        m_Item_Gacha?.SetActive(true);
        Report(1);
        if (IsFlapOpen)
        {
            Report(4);
        }

        MarkStep(Stage18Steps.CapsuleCranked);
    }
}
