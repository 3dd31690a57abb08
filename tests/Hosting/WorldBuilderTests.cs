using CorridorClash.Contracts.Ads;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Storage;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Hosting;

public sealed class WorldBuilderTests
{
    private static WiredWorld Build(TempFolder folder, int seed) =>
        new WorldBuilder(new RunOptions { DataDirectory = folder.Path, Seed = seed }).Build();

    [Fact]
    public void A_built_world_has_every_service_the_game_asks_for_and_keeps_its_preferences_in_the_folder_given()
    {
        using var folder = new TempFolder();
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
        Assert.Equal(4, again.World.Services.Get<IPreferenceStore>().GetInt("LevelIndex", 0));
    }

    [Fact]
    public void Worlds_built_with_the_same_seed_make_the_same_random_choices()
    {
        int[] Draw()
        {
            using var folder = new TempFolder();
            using var wired = Build(folder, seed: 7);
            return Enumerable.Range(0, 12).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }

        var first = Draw();
        Assert.Equal(first, Draw());
    }
}
