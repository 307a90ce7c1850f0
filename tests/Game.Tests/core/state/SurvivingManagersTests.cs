/*
 * Checks that reloading a scene which builds a manager leaves the first manager in place and
 * removes the newcomer. The scene is registered with a builder that makes a new manager object at
 * each load, so the second load creates a real duplicate. Build, Instance and CountOf translate a
 * manager's name into the matching type, which lets one theory cover them all.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>A scene that holds a scene-surviving manager builds a second copy each time it loads again.</summary>
public sealed class SurvivingManagersTests
{
    public static TheoryData<string> Managers => new() { nameof(DataManager), nameof(SoundManager), nameof(AdsManager), nameof(GameCenterManager) };

    [Theory]
    [MemberData(nameof(Managers))]
    public void TheCopyOfAReloadedSceneRemovesItselfAndTheFirstStays(string manager)
    {
        var game = new TestGame();
        game.Loop.Scenes.Register("Scene_Holder", scene => scene.Add(Build(manager)));
        game.Loop.Scenes.Register("Scene_Other", _ => { });

        game.Loop.Scenes.LoadNow("Scene_Holder");
        game.Step();
        var first = Instance(manager);
        Assert.NotNull(first);

        // Passing through an empty scene first means the manager has to outlive the scene that
        // built it before the copy arrives.
        game.Loop.Scenes.Load("Scene_Other");
        game.Step();
        game.Loop.Scenes.Load("Scene_Holder");
        game.Step(3);

        Assert.Same(first, Instance(manager));
        Assert.False(first.IsDestroyed);
        Assert.True(first.Object.ActiveInHierarchy);
        // CountOf includes inactive objects and leaves out destroyed ones, so a copy that was
        // merely switched off would still be counted.
        Assert.Equal(1, CountOf(game, manager));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheCopyOfAReloadedSceneLeavesTheAdvertsSetUpOnce()
    {
        var game = new TestGame();
        game.Loop.Scenes.Register("Scene_Holder", scene => scene.Add(Build(nameof(AdsManager))));
        game.Loop.Scenes.LoadNow("Scene_Holder");
        game.Step();
        var client = AdsManager.GetInstance()!.adClient;

        // The scene is loaded over itself here, without another scene in between.
        game.Loop.Scenes.Load("Scene_Holder");
        game.Step();
        // The shop is added after the copy has been dealt with; a second advert setup would show
        // as a Ready count of 2 or as a different client.
        var shop = game.Add<CountingShop>("Shop");
        game.Run(1);

        Assert.Same(client, AdsManager.GetInstance()!.adClient);
        Assert.Equal(1, shop.Ready);
    }

    private static SceneObject Build(string manager)
    {
        // The sound manager is built by SoundContent, while the others are added to a bare object.
        if (manager == nameof(SoundManager))
        {
            return SoundContent.Create();
        }

        var holder = new SceneObject(manager);
        switch (manager)
        {
            case nameof(DataManager):
                holder.AddComponent<DataManager>();
                break;
            case nameof(AdsManager):
                holder.AddComponent<AdsManager>();
                break;
            // The game center is the fallback here, in Instance and in CountOf, so a name added to
            // Managers needs a case in all three or it would test the wrong type.
            default:
                holder.AddComponent<GameCenterManager>();
                break;
        }

        return holder;
    }

    private static Behaviour? Instance(string manager) => manager switch
    {
        nameof(DataManager) => DataManager.Shard,
        nameof(SoundManager) => SoundManager.GetInstance(),
        nameof(AdsManager) => AdsManager.GetInstance(),
        _ => GameCenterManager.GetInstance(),
    };

    private static int CountOf(TestGame game, string manager) => manager switch
    {
        nameof(DataManager) => game.CountOf<DataManager>(),
        nameof(SoundManager) => game.CountOf<SoundManager>(),
        nameof(AdsManager) => game.CountOf<AdsManager>(),
        _ => game.CountOf<GameCenterManager>(),
    };

    /// <summary>
    /// Counts how often the shop is told that video coins are ready; the purchase callback is
    /// required by the interface and plays no part here.
    /// </summary>
    private sealed class CountingShop : Component, IVideoCoinShop
    {
        public int Ready { get; private set; }

        public void Set_Ready_VideoCoin() => Ready++;

        public void Complete_BuyCoin_Free()
        {
        }
    }
}
