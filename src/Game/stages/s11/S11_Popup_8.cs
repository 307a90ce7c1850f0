using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// The two safes under the counter. The first is locked: the cat's key unlocks it, the next tap opens it on the coin,
/// and it will not shut on the coin: the tap takes the coin instead. The second opens and shuts at will.
/// </summary>
public sealed class S11_Popup_8 : StagePopup
{
    public const string Key = "s1_key";
    public const string Coin = "s1_coin";

    /// <summary>The key left in safe 1's lock once it undid it, on the shut door.</summary>
    public SceneObject? m_KeyInLock;

    public SceneObject? m_Safe_1_1;

    public SceneObject? m_Safe_1_2;

    public SceneObject? m_Coin;

    public bool m_IsGetCoin;

    public bool m_IsLock = true;

    public SceneObject? m_Safe_2_1;

    public SceneObject? m_Safe_2_2;

    public void Use_Safe_1_1()
    {
        if (m_IsLock)
        {
            if (UseItem.Try(Key, consume: true, eSE_InGame.eSE_S11_22_s4))
            {
                m_IsLock = false;
                m_KeyInLock?.SetActive(true);
            }
            else
            {
                Play(eSE_InGame.eSE_S11_23_s74);
            }

            return;
        }

        if (m_Safe_1_2 is { ActiveSelf: true })
        {
            if (m_IsGetCoin)
            {
                Play(eSE_InGame.eSE_S11_24_s41);
                SetOpen(m_Safe_1_1, m_Safe_1_2, open: false);
                Report(1);
            }
            else if (m_Coin is { ActiveSelf: true })
            {
                UI_GetItem.GetInstance()?.Set_Get_Item(Coin);
                m_Coin.SetActive(false);
                m_IsGetCoin = true;
            }

            return;
        }

        Play(eSE_InGame.eSE_S11_24_s41);
        SetOpen(m_Safe_1_1, m_Safe_1_2, open: true);
        Report(0);
        m_Coin?.SetActive(!m_IsGetCoin);
    }

    public void Use_Safe_2_1()
    {
        Play(eSE_InGame.eSE_S11_24_s41);
        var open = m_Safe_2_2 is not { ActiveSelf: true };
        SetOpen(m_Safe_2_1, m_Safe_2_2, open);
        Report(open ? 2 : 3);
    }

    private static void SetOpen(SceneObject? closed, SceneObject? opened, bool open)
    {
        closed?.SetActive(!open);
        opened?.SetActive(open);
    }
}
