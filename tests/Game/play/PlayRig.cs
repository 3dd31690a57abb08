using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Game.Levels;
using CorridorClash.Tests.Game.Scenes;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Play;

/// <summary>
/// The main scene with a fixture map built as a level with the player on a chosen birth cell and no enemy, the
/// placed buffs hidden; a test then adds the enemies and buffs it needs and calls <see cref="Ready"/>, which
/// hands the level to the level play and switches the swipe surface on. Frames are 0.02 s, one physics step
/// each; swipes come as arrow keys. Sounds are recorded with the game time they were asked for.
/// </summary>
internal sealed class PlayRig : IDisposable
{
    public const float Frame = 0.02f;

    private readonly LogCapture _log = new();
    private readonly WiredWorld _wired;
    private readonly int _safeTime;
    private readonly List<SceneObject> _buffs = new();
    private int _shownBuffs;
    private int _enemies;

    public PlayRig(string[] map, GridCoor birth, int power = 10, int safeTime = 100, int seed = 5, int levels = 1)
    {
        _safeTime = safeTime;
        // Built as the hosts build it, so that a player at the keyboard (a built-in one too) presses what a person would.
        _wired = new WorldBuilder(TestWorld.InMemory(seed))
        {
            Preferences = Prefs, Resources = Files, OutsideServices = w => QuietServices.Wire(w),
        }.Build();
        Files[LevelFiles.CataloguePath] = LevelTexts.Catalogue(Enumerable.Repeat((power, 0, safeTime), levels).ToArray());
        for (var i = 1; i <= levels; i++)
        {
            Files[LevelFiles.MapFolder + "m" + i] = LevelTexts.Map(map);
        }

        LevelsInfoMgr.Instance.Init();
        // With no enemy to place, the birth is the run's only real draw.
        LevelRandom.Source = ScriptedRandom.ThenLowest(BirthIndex(map, birth)).Range;
        Scene = MainScene.Build(World);
        RoleSounds.Play = (name, _) => Sounds.Add((name, World.Time.Time));
        Play.PlayLv();
        Assert.Null(Scene.LevelManager.LastError);
        Assert.Equal(birth, Scene.SceneElements.PayerCoor);
        LevelRandom.Source = new Random(seed).Next;
        foreach (var child in Scene.SceneElements.ElementsContent!.Children)
        {
            if (child.Owner.Layer == SceneLayers.Buff)
            {
                child.Owner.SetActive(false);
                _buffs.Add(child.Owner);
            }
        }
    }

    public World World => _wired.World;

    public MemoryPreferenceStore Prefs { get; } = new();

    /// <summary>The levels' files, in front of the shipped templates and sounds.</summary>
    public LevelFileSet Files { get; } = new(new FileResourceProvider(AppContext.BaseDirectory));

    public MainScene Scene { get; }

    public PlayManager Play => Scene.PlayManager;

    public PlayerRole Player => Play.Player!;

    public EnemysMgr Registry => Scene.EnemysMgr;

    /// <summary>Sounds asked for, by name, with the scaled game time of the request.</summary>
    public List<(string Name, double At)> Sounds { get; } = new();

    public IReadOnlyList<string> Errors => _log.Errors;

    public double Now => World.Time.Time;

    /// <summary>Where a role stands on cell <paramref name="cell"/>, below the board's containers.</summary>
    public static Vector3 At(GridCoor cell) => ScenePathManager.CellPosition(cell.X, cell.Y);

    public static Vector3 At(int x, int y) => At(new GridCoor(x, y));

    /// <summary>An enemy from the scene's template, waiting at <paramref name="localPos"/>.</summary>
    public AiRole AddEnemy(Vector3 localPos, int power, MoveDirection startDir)
    {
        var obj = World.Instantiate(Scene.SceneElements.EnemyTemplate!, Scene.SceneElements.ElementsContent);
        var enemy = obj.GetComponent<AiRole>()!;
        enemy.Init(power, localPos, startDir);
        _enemies++;
        return enemy;
    }

    public AiRole AddEnemy(GridCoor cell, int power, MoveDirection startDir) => AddEnemy(At(cell), power, startDir);

    /// <summary>Shows the placed buff on <paramref name="cell"/>.</summary>
    public SceneObject ShowBuff(GridCoor cell)
    {
        var buff = _buffs.Single(b => Vector3.Distance(b.Transform.LocalPosition with { Y = 0f }, At(cell)) < 0.01f);
        buff.SetActive(true);
        _shownBuffs++;
        return buff;
    }

    /// <summary>
    /// Hands the level as set up to the level play and switches the swipe surface on, as the play display does.
    /// A level counts the enemies added unless told otherwise: one with more never ends by a win.
    /// </summary>
    public void Ready(int? enemyCount = null)
    {
        Play.Init(enemyCount ?? _enemies, Player, _safeTime, _shownBuffs);
        Play.InitPlay();
    }

    /// <summary>One frame in which the player swipes <paramref name="direction"/>.</summary>
    public void Swipe(MoveDirection direction)
    {
        World.Input.BeginFrame();
        World.Input.Tap(direction switch
        {
            MoveDirection.Up => InputAction.Up,
            MoveDirection.Down => InputAction.Down,
            MoveDirection.Left => InputAction.Left,
            _ => InputAction.Right,
        });
        World.RunFrame(Frame);
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Input.BeginFrame();
            World.RunFrame(Frame);
        }
    }

    public void RunFor(float seconds) => Run((int)MathF.Round(seconds / Frame));

    /// <summary>Runs frames until <paramref name="done"/> holds, failing the test after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> done, int maxFrames = 3000)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            Run(1);
            if (done())
            {
                return i;
            }
        }

        Assert.Fail($"still waiting after {maxFrames} frames");
        return maxFrames;
    }

    public int Count(string sound) => Sounds.Count(s => s.Name == sound);

    public void Dispose()
    {
        _wired.Dispose();
        _log.Dispose();
    }

    // The placement lists the path cells column by column, each column from the top.
    private static int BirthIndex(string[] map, GridCoor birth)
    {
        var index = 0;
        for (var x = 0; x < map[0].Length; x++)
        {
            for (var y = 0; y < map.Length; y++)
            {
                if (new GridCoor(x, y) == birth)
                {
                    return index;
                }

                if (map[y][x] == '1')
                {
                    index++;
                }
            }
        }

        throw new ArgumentException($"{birth} is not on the map");
    }
}
