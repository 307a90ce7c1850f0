using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Turns the chosen chapter and stage into a running stage when the in-game scene is created: it publishes the global
/// stage number, records the stage as the chapter's last played one, builds the stage from its three templates,
/// connects each close-up popup to the room object that opens it and sets the rooms of the camera for the stage.
/// </summary>
public sealed class StageManager : Behaviour
{
    /// <summary>Where the stage's popup list is created.</summary>
    public Transform? m_UIRoot;

    /// <summary>The persistent sound player, looked up when the stage is built; the stage's sound list hangs under it.</summary>
    public SoundManager? m_SoundManager;

    /// <summary>The room camera, whose rooms "Room1" to "Room4" get the stage's rectangles.</summary>
    public RoomCamera? m_RoomSet;

    /// <summary>The highest global stage number whose templates exist; a higher number builds no stage objects.</summary>
    /// <remarks>Stages ship one by one: a stage below it may still lack its templates, and builds nothing either.</remarks>
    public int m_MaxStage;

    /// <summary>The global stage number of the running stage.</summary>
    public int m_CurStage;

    /// <summary>The room template of global stage n: the rooms and their objects.</summary>
    public static string RoomTemplatePath(int n) => "Prefab/Stage_" + n;

    /// <summary>The popup list template of global stage n: the close-up popups, each an inactive child.</summary>
    public static string PopupListPath(int n) => "Prefab/S" + n + "_List";

    /// <summary>The sound list template of global stage n.</summary>
    public static string SoundListPath(int n) => "Prefab/S" + n + "_SE_List";

    /// <summary>The global stage number of a stage of a chapter: chapter 1 holds stages 1 to 10, chapter 2 stages 11 to 20.</summary>
    public static int GlobalStage(int chapter, int stage) => stage + (chapter * Common.StagesPerChapter) - Common.StagesPerChapter;

    /// <summary>Whether global stage n ships: its three templates are all registered.</summary>
    public static bool IsBuilt(ResourceRegistry resources, int n)
    {
        ArgumentNullException.ThrowIfNull(resources);
        return resources.Contains(RoomTemplatePath(n)) && resources.Contains(PopupListPath(n)) && resources.Contains(SoundListPath(n));
    }

    /// <summary>The highest global stage number whose three templates are all registered; 0 when there is none.</summary>
    public static int HighestStageIn(ResourceRegistry resources)
    {
        for (var n = Common.StageCount; n >= 1; n--)
        {
            if (IsBuilt(resources, n))
            {
                return n;
            }
        }

        return 0;
    }

    protected override void Awake()
    {
        m_SoundManager = SoundManager.GetInstance();
        var common = Common.Shared;
        common.m_IsGetSecretItem = false;

        var chapter = common.m_SelectChapter;
        var stage = common.m_SelectStage;
        var chosen = chapter is 1 or 2 && stage is >= 1 and <= Common.StagesPerChapter;
        if (chosen)
        {
            DataManager.Shard?.Save_Data("Chapter_" + chapter + "_LastPlayIndex", StoredValues.Number(stage));
        }
        else
        {
            Log.Warning($"No stage is chosen (chapter {chapter}, stage {stage}); the in-game scene holds no stage.");
        }

        m_CurStage = chosen ? GlobalStage(chapter, stage) : 0;
        InGameManager.CurStage = m_CurStage;

        if (m_CurStage >= 1 && m_CurStage <= m_MaxStage && IsBuilt(Loop.Resources, m_CurStage))
        {
            BuildStage(m_CurStage);
        }
        else if (m_CurStage >= 1)
        {
            Log.Info($"Stage {m_CurStage} is not built yet; the in-game scene holds no stage.");
        }

        if (m_RoomSet is not null)
        {
            StageRooms.Apply(m_RoomSet, m_CurStage);
        }
    }

    private void BuildStage(int n)
    {
        var loop = Loop;
        var rooms = Instantiate(loop, RoomTemplatePath(n), null);
        var popups = Instantiate(loop, PopupListPath(n), m_UIRoot?.Object);
        BuildSoundList(loop, n);
        if (rooms is null || popups is null)
        {
            return;
        }

        if (rooms.GetComponent<InGame_Stage>() is not { } stage)
        {
            Log.Error($"{RoomTemplatePath(n)} has no InGame_Stage at its root; its popups open nothing.");
            return;
        }

        var children = popups.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var popup = children[i].GetComponent<UI_Popup_Base>();
            if (popup is null)
            {
                Log.Error($"Popup {i} of {PopupListPath(n)}, '{children[i].Name}', has no popup class.");
            }

            stage.Connet_Popup(i, popup);
        }
    }

    /// <summary>The stage's sound list lives under the persistent sound player, which drops the previous stage's list.</summary>
    private void BuildSoundList(GameLoop loop, int n)
    {
        if (m_SoundManager is null)
        {
            Log.Warning($"There is no sound player; stage {n} plays no stage sounds.");
            return;
        }

        var list = Instantiate(loop, SoundListPath(n), m_SoundManager.Object);
        if (list is null)
        {
            return;
        }

        if (list.GetComponent<StageSoundList>() is { } sounds)
        {
            m_SoundManager.Set_StageSoundList(sounds);
        }
        else
        {
            Log.Error($"{SoundListPath(n)} has no StageSoundList at its root.");
        }
    }

    private static SceneObject? Instantiate(GameLoop loop, string path, SceneObject? parent)
    {
        var template = loop.Resources.Load(path);
        if (template is null)
        {
            Log.Error($"Stage template {path} is missing although its stage is at most the highest stage.");
            return null;
        }

        return loop.Instantiate(template, parent);
    }
}
