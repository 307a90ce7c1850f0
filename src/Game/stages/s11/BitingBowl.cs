using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// A bowl with a biting thing in it that trades fish: hungry, it takes its fish and holds it; holding one, it lets the
/// net lift out a different fish. Whatever else comes near it, a bare hand included, it bites.
/// </summary>
public abstract class BitingBowl : StagePopup
{
    public const string Net = "s1_friednet";

    /// <summary>The animation of its strike, its own look in either bowl.</summary>
    public const string BiteAnimation = "bite";

    public SkeletonAnimation? m_Skeletal_Bowl;

    private string? _beforeBite;

    protected abstract string Hungry { get; }

    protected abstract string Holding { get; }

    /// <summary>The fish it takes while hungry.</summary>
    protected abstract string Takes { get; }

    /// <summary>The fish the net lifts out of it.</summary>
    protected abstract string Gives { get; }

    protected abstract eSE_InGame TakeSound { get; }

    protected abstract int NettedStep { get; }

    public void Use_Bowl()
    {
        var state = m_Skeletal_Bowl?.AnimationName;
        if (state == Hungry)
        {
            if (UseItem.Try(Takes, consume: true, TakeSound))
            {
                m_Skeletal_Bowl!.SetAnimation(Holding, true);
                Report(0);
                return;
            }

            Bite(state);
        }
        else if (state == Holding)
        {
            if (UseItem.Try(Net, consume: false))
            {
                UI_GetItem.GetInstance()?.Set_Get_Item(Gives);
                m_Skeletal_Bowl!.SetAnimation(Hungry, true);
                MarkStep(NettedStep);
                Report(1);
                return;
            }

            Bite(state);
        }
    }

    /// <summary>The bite's end: the biter settles back as it was before it struck.</summary>
    public void DamageEnd() => m_Skeletal_Bowl?.SetAnimation(_beforeBite ?? Hungry, true);

    /// <summary>It strikes, and shows it, while the bite's damage runs; a bite during another damage is none.</summary>
    private void Bite(string state)
    {
        if (Trap.Spring(0, DamageEnd))
        {
            _beforeBite = state;
            m_Skeletal_Bowl?.SetAnimation(BiteAnimation, false);
        }
    }
}
