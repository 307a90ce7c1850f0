using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// The hay pile in the barn. Three handfuls uncover an egg, and the pile waits until the egg is taken; three more
/// uncover a panel held by four screws that the coin turns. Behind the panel lies the stage's secret key, unless it was
/// carried out in an earlier play.
/// </summary>
public sealed class S11_Popup_2 : StagePopup
{
    public const string Coin = "s1_coin";
    public const string SecretKey = "c2_hidden_key";

    /// <summary>Stored once the stage's secret key was carried out.</summary>
    public const string SecretItemKey = "Chapter_2_Stage_1_GetSecretItem";

    public const int EggPiece = 3;

    public readonly List<SceneObject> m_Hey = new(6);

    public int m_HeyIndex;

    public Collider2D? m_EggCollider;

    public readonly List<Collider2D> m_ScrewList = new(4);

    public Collider2D? m_PanelCollider;

    public SceneObject? m_Item;

    /// <summary>The pile's own collider, which takes the handfuls.</summary>
    public Collider2D? m_HeyCollider;

    private ScrewPanel? _panel;

    private ScrewPanel Panel => _panel ??= new ScrewPanel(Coin, [.. m_ScrewList.Select(s => s.Object)], m_PanelCollider!.Object);

    public void Touch_Hey()
    {
        if (m_HeyIndex >= m_Hey.Count || m_EggCollider is not { Object.ActiveSelf: true } egg || egg.Enabled)
        {
            return;
        }

        Play(eSE_InGame.eSE_S11_10_s251);
        m_Hey[m_HeyIndex].SetActive(false);
        m_HeyIndex++;
        if (m_HeyIndex == EggPiece)
        {
            Report(0);
            egg.Enabled = true;
        }
        else if (m_HeyIndex == m_Hey.Count)
        {
            foreach (var screw in m_ScrewList)
            {
                screw.Enabled = true;
            }

            if (m_HeyCollider is not null)
            {
                m_HeyCollider.Enabled = false;
            }

            Report(2);
        }
    }

    public void UnLock_Screw_1() => Unscrew(0);

    public void UnLock_Screw_2() => Unscrew(1);

    public void UnLock_Screw_3() => Unscrew(2);

    public void UnLock_Screw_4() => Unscrew(3);

    public void Open_Panel()
    {
        if (m_PanelCollider is not { Enabled: true })
        {
            return;
        }

        Panel.Open(null, eSE_InGame.eSE_S11_12_s7);
        Report(3);
        MarkStep(Stage11Steps.SecretPanel);
        m_Item?.SetActive(DataManager.Shard?.Load_Data(SecretItemKey) is null);
    }

    /// <summary>Bound before the egg's pick-up: reports only the tap that takes it.</summary>
    public void Get_EggItem()
    {
        if (m_EggCollider is { Enabled: true } && m_EggCollider.GetComponent<Obj_Item>() is { b_exist: true })
        {
            Report(1);
        }
    }

    /// <summary>Bound before the secret key's pick-up: reports only the tap that takes it.</summary>
    public void Get_SecretItem()
    {
        if (m_Item is { ActiveSelf: true } && m_Item.GetComponent<Obj_Item>() is { b_exist: true })
        {
            Report(4);
        }
    }

    private void Unscrew(int screw)
    {
        if (screw < m_ScrewList.Count && m_ScrewList[screw].Enabled)
        {
            Panel.Unscrew(screw + 1, eSE_InGame.eSE_S11_11_s25);
        }
    }
}
