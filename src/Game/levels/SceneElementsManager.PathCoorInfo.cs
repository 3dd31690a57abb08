namespace CorridorClash.Game.Levels;

public partial class SceneElementsManager
{
    /// <summary>One path cell of the simulated run and whether the run has visited it.</summary>
    public sealed class PathCoorInfo
    {
        public GridCoor Coor;

        public bool Passed;

        public PathCoorInfo(GridCoor coor)
        {
            Coor = coor;
        }

        public override string ToString() => $"{Coor}{(Passed ? " passed" : "")}";
    }
}
