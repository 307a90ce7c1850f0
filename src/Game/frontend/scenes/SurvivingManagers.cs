using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The managers that outlive scene loads. The first scene of a run makes them; every menu scene brings copies along
/// too, so that a host or a test may open any scene first, and where the first ones live already the copies remove
/// themselves.
/// </summary>
public static class SurvivingManagers
{
    public static void AddTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Add(Build.Object("AndroidButton_Manager").Add<AndroidButton_Manager>());
        scene.Add(SoundContent.Create());
        scene.Add(Build.Object("AdsManager").Add<AdsManager>());
        scene.Add(Build.Object("GameCenterManager").Add<GameCenterManager>());
        scene.Add(Build.Object("DataManagerContainer").Add<DataManager>());
    }
}
