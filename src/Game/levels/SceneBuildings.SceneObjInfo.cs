using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

public sealed partial class SceneBuildings
{
    /// <summary>One decoration set and the id by which levels pick it.</summary>
    public sealed class SceneObjInfo
    {
        public int SceneId;

        /// <summary>The object holding the whole set.</summary>
        public SceneObject? SceneObj;

        public SceneObjInfo()
        {
        }

        public SceneObjInfo(int sceneId, SceneObject sceneObj)
        {
            SceneId = sceneId;
            SceneObj = sceneObj;
        }
    }
}
