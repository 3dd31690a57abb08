/*
 * Checks what DisplayCheck.Problem reports, null meaning no problem, using a faked environment
 * lookup and a faked server probe, so no X server is needed.
 */
using CorridorClash.Desktop.Host;

namespace CorridorClash.Tests.Desktop.Host;

public class DisplayCheckTests
{
    private static Func<string, string?> Env(string? display, string? wayland) =>
        name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

    [Fact]
    public void A_display_whose_server_answers_is_fine()
    {
        Assert.Null(DisplayCheck.Problem(Env(":0", null), () => true));
    }

    [Fact]
    public void No_display_at_all_is_named()
    {
        var asked = false;

        // The lambda both sets asked and returns true, so the last assert shows that the server is
        // not probed when DISPLAY is missing. The empty WAYLAND_DISPLAY counts as unset.
        var problem = DisplayCheck.Problem(Env(null, ""), () => asked = true);

        Assert.StartsWith("no display: neither DISPLAY nor WAYLAND_DISPLAY is set", problem);
        Assert.False(asked);
    }

    [Fact]
    public void Wayland_without_x11_is_explained()
    {
        // The probe would succeed here, yet a Wayland display alone is still reported as a
        // problem.
        var problem = DisplayCheck.Problem(Env(null, "wayland-0"), () => true);

        Assert.StartsWith("no display: WAYLAND_DISPLAY is set but DISPLAY is not", problem);
    }

    [Fact]
    public void A_server_that_does_not_answer_is_named_by_its_display()
    {
        Assert.Equal("no display: cannot connect to the X server at DISPLAY ':7'", DisplayCheck.Problem(Env(":7", null), () => false));
    }
}
