using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Runs a trap's damage: the hit sound and the damage animation of the trap's kind, the loss of lives, a small camera
/// shake and, two seconds later, the trap's own end handler. It is the only way play loses lives. It does not refuse a
/// second damage: every caller tests <see cref="IsDamage"/> first and starts none while one runs.
/// </summary>
public sealed class DamageController : Behaviour
{
    /// <summary>How long a damage runs, with the input lock set, before its end handler.</summary>
    public const float DamageSeconds = 2f;

    /// <summary>The kind that takes every life left; the others take one.</summary>
    public const int FatalKind = 5;

    /// <summary>Per kind 0 to 5, the animation set on its entry of <see cref="m_SkeletalDamageList"/>.</summary>
    public static readonly IReadOnlyList<string> KindAnimations = ["damage_1", "damage_2", "damage_3", "animation", "damage_4", "damage_4"];

    /// <summary>Per kind 0 to 5, the sound played with the hit sound, when there is one.</summary>
    private static readonly eSE?[] KindSounds =
    [
        null, eSE.eSE_Damage_Lightning_s112, eSE.eSE_Damage_Posion_s243, eSE.eSE_Damage_Gas_s82,
        eSE.eSE_Damage_Fire_s242, eSE.eSE_Damage_Fire_s242,
    ];

    /// <summary>Entry k is the damage animation object of kind k.</summary>
    public readonly List<SkeletonAnimation> m_SkeletalDamageList = new(KindSounds.Length);

    /// <summary>The running damage's end handler.</summary>
    public vv_Handler? Handler;

    /// <summary>The running damage's kind.</summary>
    public int m_Index;

    public static DamageController? GetInstance() => SceneInstance<DamageController>.Get();

    /// <summary>A damage is running, from its start until its end two seconds later.</summary>
    public static bool IsDamage
    {
        get => State.IsDamage;
        set => State.IsDamage = value;
    }

    /// <summary>Runs a damage of kind 0 to 5 and calls the handler, which may be empty, at its end.</summary>
    public void Show_DamageType_1(int _typeIndex, vv_Handler? _handler)
    {
        if (_typeIndex < 0 || _typeIndex >= KindSounds.Length)
        {
            Log.Error($"There is no damage kind {_typeIndex}; kinds are 0 to {KindSounds.Length - 1}. No damage was done.");
            return;
        }

        var sound = SoundManager.GetInstance();
        Handler = _handler;
        sound?.Play_Common_SE(eSE.eSE_Damage);
        IsDamage = true;
        m_Index = _typeIndex;

        if (Animation(_typeIndex) is { } animation)
        {
            animation.Object.SetActive(true);
            animation.ClearAnimation();
            if (KindSounds[_typeIndex] is { } extra)
            {
                sound?.Play_Common_SE(extra);
            }

            animation.SetAnimation(KindAnimations[_typeIndex], false);
        }

        Common.Shared.m_isPopupAni = true;
        if (InGame_HpController.GetInstance() is { } lives)
        {
            lives.Damage(_typeIndex == FatalKind ? lives.Get_LifeCount() : 1);
        }

        InGame_CameraController.GetInstance()?.Set_DamageShake(false);
        Invoke(nameof(DamageEnd), DamageSeconds);
    }

    /// <summary>The end of a damage: the trap's handler first, so that it resets itself, then input comes back.</summary>
    public void DamageEnd()
    {
        Handler?.Invoke();
        IsDamage = false;
        Common.Shared.m_isPopupAni = false;
        Animation(m_Index)?.Object.SetActive(false);
    }

    protected override void Awake()
    {
        SceneInstance<DamageController>.Register(this);
        IsDamage = false;
    }

    protected override void OnDestroy() => SceneInstance<DamageController>.Release(this);

    private SkeletonAnimation? Animation(int kind)
    {
        if (kind < m_SkeletalDamageList.Count)
        {
            return m_SkeletalDamageList[kind];
        }

        Log.Error($"The damage controller has no animation for damage kind {kind}.");
        return null;
    }

    private static DamageState State => CurrentGame.Loop.Globals.GetOrCreate(static () => new DamageState());

    private sealed class DamageState
    {
        public bool IsDamage;
    }
}
