using CorridorClash.Headless.Session;
using CorridorClash.Hosting;

namespace CorridorClash.Tests.Hosting;

public class HostArrowsTests
{
    public static TheoryData<string, string> ForbiddenReferences => new()
    {
        // The headless run and what both hosts share must start where there is no window library.
        { "Headless", "Raylib-cs" },
        { "Hosting", "Raylib-cs" },
        // The hosts sit side by side: neither reaches into the other.
        { "Headless", "CorridorClash.Desktop" },
        { "Hosting", "CorridorClash.Desktop" },
        { "Hosting", "CorridorClash.Headless" },
        { "Desktop", "CorridorClash.Headless" },
        // Only the executable picks a host; nothing builds on the executable.
        { "Headless", "corridorclash" },
        { "Hosting", "corridorclash" },
        { "Desktop", "corridorclash" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenReferences))]
    public void A_host_project_does_not_reference_what_it_must_not(string project, string forbidden)
    {
        var assembly = project switch
        {
            "Headless" => typeof(HeadlessHost).Assembly,
            "Hosting" => typeof(WorldBuilder).Assembly,
            _ => typeof(CorridorClash.Desktop.Window.DesktopHost).Assembly,
        };

        Assert.DoesNotContain(forbidden, assembly.GetReferencedAssemblies().Select(a => a.Name));
    }

    [Fact]
    public void The_executable_is_the_one_that_references_both_hosts()
    {
        var names = typeof(CorridorClash.Host.Program).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.Equal("corridorclash", typeof(CorridorClash.Host.Program).Assembly.GetName().Name);
        Assert.Contains("CorridorClash.Desktop", names);
        Assert.Contains("CorridorClash.Headless", names);
    }
}
