using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Scene;
using CorridorClash.Services.Settings;

namespace CorridorClash.Services.Ads;

/// <summary>The two stand-in mediation services of a world, and the keys the game hands them.</summary>
public sealed class AdStandIns : IDisposable
{
    private AdStandIns(AppLovinStandIn primary, TopOnStandIn secondary)
    {
        Primary = primary;
        Secondary = secondary;
    }

    public AppLovinStandIn Primary { get; }

    public TopOnStandIn Secondary { get; }

    /// <summary>Sets both services and their keys among the world's services.</summary>
    public static AdStandIns Wire(World world, ServiceSettings settings)
    {
        var options = settings.AdStandIn.ToOptions();
        var ads = new AdStandIns(new AppLovinStandIn(world, options), new TopOnStandIn(world, options));
        world.Services.Set<IAppLovinService>(ads.Primary);
        world.Services.Set<ITopOnService>(ads.Secondary);
        world.Services.Set(settings.AppLovin.ToKeys());
        world.Services.Set(settings.TopOn.ToKeys());
        return ads;
    }

    /// <summary>Stops both callback threads once what they hold has been delivered.</summary>
    public void Dispose()
    {
        Primary.Dispose();
        Secondary.Dispose();
    }
}
