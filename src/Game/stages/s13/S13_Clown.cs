using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The clown in the hall: it catches the chain or the light iron ball and holds it up until the player takes it back;
/// the heavy iron ball knocks it over for good, and it falls open on the heavy ball and, until the stage's secret item
/// was carried out once, on the pendant. The clown takes taps whatever the input lock says.
/// </summary>
public sealed class S13_Clown : StageRoomObject
{
    public const string Chain = "s3_chain";
    public const string Ironball1 = "s3_ironball_1";
    public const string Ironball2 = "s3_ironball_2";
    public const string SecretItemKey = "Chapter_2_Stage_3_GetSecretItem";

    public Collider2D? m_Collider2D;

    public SceneObject? m_Clown_1;

    public SceneObject? m_Clown_2;

    public SceneObject? m_Clown_3;

    public SceneObject? m_Clown_3_Open;

    public Obj_Item? m_Item_Secret;

    public Obj_Item? m_Item_Chain;

    public Obj_Item? m_Item_Ironball_1;

    public Obj_Item? m_Item_Ironball_2;

    protected override bool ActsWhileLocked => true;

    /// <summary>The clown's whole tap; it answers false, so nothing follows.</summary>
    public override bool IsCanFind()
    {
        if (m_Clown_1 is not { ActiveSelf: true })
        {
            return false;
        }

        if (Use(Chain, consume: true, eSE_InGame.eSE_S13_27_s50))
        {
            Catch(m_Item_Chain);
        }
        else if (Use(Ironball1, consume: true, eSE_InGame.eSE_S13_27_s50))
        {
            Catch(m_Item_Ironball_1);
        }
        else if (Use(Ironball2, consume: true, eSE_InGame.eSE_S13_27_s50))
        {
            Play(eSE_InGame.eSE_S13_28_s66);
            KnockOver();
        }

        return false;
    }

    /// <summary>The item in the clown's hand was taken back: the clown waits for the next one.</summary>
    public void Get_Clown_2_Item()
    {
        Show(m_Clown_1, true);
        Show(m_Clown_2, false);
        m_Item_Chain?.Show(false);
        m_Item_Ironball_1?.Show(false);
        SetCollider(true);
    }

    private void Catch(Obj_Item? held)
    {
        Show(m_Clown_1, false);
        Show(m_Clown_2, true);
        Offer(held);
        SetCollider(false);
    }

    private void KnockOver()
    {
        Show(m_Clown_1, false);
        Show(m_Clown_3, true);
        Offer(m_Item_Ironball_2);
        Show(m_Clown_3_Open, true);
        m_Item_Secret?.Show(DataManager.Shard?.Load_Data(SecretItemKey) is null);
        SetCollider(false);
    }

    private void Offer(Obj_Item? item) => PickUp.PutBack(item?.Object, Name);

    private void SetCollider(bool enabled)
    {
        if (m_Collider2D is not null)
        {
            m_Collider2D.Enabled = enabled;
        }
    }
}
