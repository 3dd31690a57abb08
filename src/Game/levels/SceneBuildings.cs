using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Switches between the scene's decoration sets (the buildings and scenery around the board); exactly one is
/// shown at a time. The sets are expected to carry the ids 1 to <see cref="SceneCount"/>.
/// </summary>
public sealed partial class SceneBuildings : Component
{
    /// <summary>The decoration sets.</summary>
    public List<SceneObjInfo> SceneObjs = new();

    public int SceneCount => SceneObjs.Count;

    /// <summary>Shows the set with id <paramref name="id"/> and hides all others; an unknown id hides every set.</summary>
    public void ShowScene(int id)
    {
        foreach (var info in SceneObjs)
        {
            info.SceneObj?.SetActive(info.SceneId == id);
        }
    }

    /// <summary>Shows the set at a random list position and hides the others. Nothing in the game calls it.</summary>
    public void ShowRandomScene()
    {
        if (SceneCount == 0)
        {
            return;
        }

        var shown = LevelRandom.Range(0, SceneCount);
        for (var i = 0; i < SceneObjs.Count; i++)
        {
            SceneObjs[i].SceneObj?.SetActive(i == shown);
        }
    }

    /// <summary>
    /// The set id of level <paramref name="lv"/>: levels 1, 2, ... take the sets 1, 2, ..., <see cref="SceneCount"/>,
    /// 1, 2, ... in turn. With no set there is nothing to show, so 0, which no set carries.
    /// </summary>
    public int SceneIdOfLevel(int lv) => SceneCount == 0 ? 0 : ((Math.Max(lv, 1) - 1) % SceneCount) + 1;
}
