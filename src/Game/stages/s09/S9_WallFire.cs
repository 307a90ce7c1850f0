using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// The torch on the wall of the back room. The glowing totem lights it, and the first flame burns away the cobweb over the drawing beside it; water
/// puts it out again, and any other tap on the flame burns. Once the push blocks have opened, the stage's secret key
/// hangs in the torch: behind the flame while it burns, so it must be doused first; a tap on the doused torch takes it.
/// </summary>
public sealed class S9_WallFire : StageRoomObject
{
    public const string Unlit = "ani3_1";
    public const string UnlitWithKey = "ani3_2";
    public const string Lit = "ani3_3";
    public const string LitWithKey = "ani3_4";
    public const string Smoke = "ani4_1";
    public const float SmokeSeconds = 1f;

    /// <summary>The torch's affected objects.</summary>
    public static class Parts
    {
        /// <summary>The cobweb over the wall beside the torch: the first flame burns it away.</summary>
        public const int Cobweb = 0;

        /// <summary>The soot the flame leaves above the torch.</summary>
        public const int Soot = 1;

        /// <summary>The drawing the cobweb hid.</summary>
        public const int Drawing = 2;
    }

    public SkeletonAnimation? m_WallFire;

    public SkeletonAnimation? m_Dust;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        switch (m_WallFire?.AnimationName)
        {
            case UnlitWithKey:
                Common.Shared.m_IsGetSecretItem = true;
                UI_GetItem.GetInstance()?.Set_Get_SecretItem(Stage09Content.SecretItem, Stage09Content.SecretSlot);
                m_WallFire.SetAnimation(Unlit, true);
                break;
            case Unlit:
                Light();
                break;
            case Lit or LitWithKey:
                Douse();
                break;
        }

        return false;
    }

    /// <summary>The burn of a tap on the flame: fire, never a second damage while one runs.</summary>
    public void Select_Damage() => Trap.Spring(4, DamageEnd);

    public void DamageEnd()
    {
    }

    public void DustAniEnd()
    {
        Unlock();
        if (m_Dust is null)
        {
            return;
        }

        m_Dust.ClearAnimation();
        m_Dust.Object.SetActive(false);
    }

    private void Light()
    {
        if (!Use(Stage09Content.GlowingTotem, consume: false, eSE_InGame.eSE_S9_13_s46))
        {
            return;
        }

        m_WallFire!.SetAnimation(Lit, true);
        if (Affected(Parts.Cobweb) is { ActiveSelf: true })
        {
            Play(eSE_InGame.eSE_S9_29_s115);
        }

        Show(Affected(Parts.Cobweb), false);
        Show(Affected(Parts.Soot), true);
        Show(Affected(Parts.Drawing), true);
    }

    private void Douse()
    {
        if (!Use(Stage09Content.FullBottle, consume: true, eSE_InGame.eSE_S9_34_s62))
        {
            if (!IsLocked)
            {
                Select_Damage();
            }

            return;
        }

        Give(Stage09Content.EmptyBottle);
        if (m_Dust is not null)
        {
            m_Dust.Object.SetActive(true);
            m_Dust.SetAnimation(Smoke, false);
        }

        Lock();
        Invoke(nameof(DustAniEnd), SmokeSeconds);
        m_WallFire!.SetAnimation(m_WallFire.AnimationName == LitWithKey ? UnlitWithKey : Unlit, true);
    }

    private SceneObject? Affected(int k) => k < affectedObjs.Count ? affectedObjs[k] : null;
}
