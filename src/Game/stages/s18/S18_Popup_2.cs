using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The vacuum cleaner without its hose: fitted with the hose it sucks the coin out from under the sofa, and hands it
/// over when it has run. The run holds the input lock as the popup's own; it ends before the coin is shown, so the
/// item display owns the screen with its own hold and nothing acts beneath it.
/// </summary>
public sealed class S18_Popup_2 : StagePopup
{
    public const string Hoover = "s8_hoover";
    public const string Coin = "s8_coin";
    public const string Idle = "ani_1";
    public const string Sucking = "ani_2";
    public const float RunSeconds = 2.333f;

    public SkeletonAnimation? m_Skeletal_Hoover;

    public void Use_Hoover()
    {
        if (!UseItem.Try(Hoover, consume: true, eSE_InGame.eSE_S18_13_s271))
        {
            return;
        }

        Lock();
        m_Skeletal_Hoover?.SetAnimation(Sucking, false);
        Invoke(nameof(HooverEnd), RunSeconds);
    }

    public void HooverEnd()
    {
        Unlock();
        UI_GetItem.GetInstance()?.Set_Get_Item(Coin);
        MarkStep(Stage18Steps.CoinSucked);
    }
}
