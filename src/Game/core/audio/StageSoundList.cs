using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The running stage's sound effects: entry v is the clip of the stage's <see cref="eSE_InGame"/> value v.</summary>
public sealed class StageSoundList : Component
{
    public readonly List<AudioClip> m_SE_Stage_AudioClipList = [];

    /// <summary>A detached sound-list object holding these clips in order, for a stage's "_SE_List" template.</summary>
    public static SceneObject Create(string objectName, IEnumerable<AudioClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(objectName);
        var list = root.AddComponent<StageSoundList>();
        list.m_SE_Stage_AudioClipList.AddRange(clips);
        return root;
    }

    /// <summary>The clip of value _index; null with a log line when the stage has no such sound.</summary>
    public AudioClip? Get_Stage_AudioClip(int _index)
    {
        if (_index < 0 || _index >= m_SE_Stage_AudioClipList.Count)
        {
            Log.Error($"The stage sound list '{Name}' has no sound {_index}.");
            return null;
        }

        return m_SE_Stage_AudioClipList[_index];
    }
}
