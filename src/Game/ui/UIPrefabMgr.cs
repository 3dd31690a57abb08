using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui;

/// <summary>
/// Holds panel objects placed in the scene beforehand: its direct children, by name. Each can be taken once.
/// The game's panels always load their templates instead.
/// </summary>
public sealed class UIPrefabMgr : Component
{
    private static readonly Singleton<UIPrefabMgr> mgr = new(nameof(UIPrefabMgr));

    /// <summary>The live holder.</summary>
    public static UIPrefabMgr? Instacne => mgr.Value;

    /// <summary>The objects not taken yet, by name.</summary>
    public Dictionary<string, SceneObject> PreLoadUIs { get; } = new(StringComparer.Ordinal);

    /// <summary>Takes the object stored under <paramref name="uiTag"/>, switched on; null (logged) when there is none.</summary>
    public SceneObject? UseUIPrefabByTag(string uiTag)
    {
        if (!PreLoadUIs.Remove(uiTag, out var obj))
        {
            Log.Error($"{nameof(UIPrefabMgr)} holds no object for '{uiTag}'.");
            return null;
        }

        obj.SetActive(true);
        return obj;
    }

    /// <summary>Whether an object for <paramref name="uiTag"/> is still held.</summary>
    public bool ContainUITag(string uiTag) => PreLoadUIs.ContainsKey(uiTag);

    protected override void Awake()
    {
        mgr.Value = this;
        foreach (var child in Transform.Children)
        {
            if (!PreLoadUIs.TryAdd(child.Owner.Name, child.Owner))
            {
                Log.Error($"{nameof(UIPrefabMgr)} on '{Name}' has two children named '{child.Owner.Name}'; the first is kept.");
            }
        }
    }
}
