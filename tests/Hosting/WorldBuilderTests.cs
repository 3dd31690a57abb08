using CorridorClash.Contracts.Ads;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Storage;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Game.Analytics;

namespace CorridorClash.Tests.Hosting;

public sealed class WorldBuilderTests
{
    private static WiredWorld Build(TempFolder folder, int seed) =>
        new WorldBuilder(new RunOptions { DataDirectory = folder.Path, Seed = seed }).Build();

    [Fact]
    public void A_built_world_has_every_service_the_game_asks_for_and_keeps_its_preferences_in_the_folder_given()
    {
        using var folder = new TempFolder();
        // The first world is disposed before the second opens the same folder, so the level index
        // can only reach the second through what was saved there.
        using (var wired = Build(folder, seed: 3))
        {
            var services = wired.World.Services;
            Assert.NotNull(services.Get<IFlurryService>());
            Assert.NotNull(services.Get<IAppLovinService>());
            Assert.NotNull(services.Get<IPlatformBridge>());
            Assert.Equal((WorldBuilder.ReferenceWidth, WorldBuilder.ReferenceHeight),
                (services.Get<IScreen>().Width, services.Get<IScreen>().Height));
            services.Get<IPreferenceStore>().SetInt("LevelIndex", 4);
        }

        using var again = Build(folder, seed: 3);
        // The fallback is 0, so reading 4 shows the value was found and not defaulted.
        Assert.Equal(4, again.World.Services.Get<IPreferenceStore>().GetInt("LevelIndex", 0));
    }

    [Fact]
    public void Worlds_built_with_the_same_seed_make_the_same_random_choices()
    {
        // Makes a fresh folder and world on each call, so the seed is all that two calls share.
        // GameRandom is static, so the numbers are drawn while this world is the latest one built;
        // ToArray draws them before it is disposed.
        int[] Draw()
        {
            using var folder = new TempFolder();
            using var wired = Build(folder, seed: 7);
            return Enumerable.Range(0, 12).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }

        var first = Draw();
        Assert.Equal(first, Draw());
    }

    [Fact]
    public void A_world_without_a_data_folder_reads_the_resources_handed_in_and_keeps_its_preferences_in_memory()
    {
        var resources = new MemoryResourceProvider().Add("Data/LevelInfo.json", "{}");
        using var wired = new WorldBuilder(new RunOptions { DataDirectory = "" })
        {
            // An action that registers nothing is enough here, as the test asks for no outside
            // service.
            Resources = resources, OutsideServices = _ => { },
        }.Build();

        var services = wired.World.Services;
        Assert.Same(resources, services.Get<IResourceProvider>());
        Assert.IsType<MemoryPreferenceStore>(services.Get<IPreferenceStore>());
        Assert.Null(services.Find<IDataFolder>());
    }

    [Fact]
    public void Outside_services_handed_in_take_the_place_of_the_stand_ins()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferenceStore();
        var flurry = new FakeFlurry(new EventTape());
        using var wired = new WorldBuilder(new RunOptions { DataDirectory = folder.Path })
        {
            Preferences = preferences, OutsideServices = w => w.Services.Set<IFlurryService>(flurry),
        }.Build();

        var services = wired.World.Services;
        Assert.Same(flurry, services.Get<IFlurryService>());
        Assert.Null(services.Find<IAppLovinService>());
        Assert.Same(preferences, services.Get<IPreferenceStore>());
        Assert.Equal(folder.Path, services.Get<IDataFolder>().Root);
        Assert.Throws<InvalidOperationException>(() => wired.StandIns);
    }
}
