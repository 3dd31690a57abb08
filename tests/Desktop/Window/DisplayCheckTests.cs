/*
 * Runs DisplayCheck.Problem without a real display: the environment comes from a lookup function
 * and the X connection from a factory that returns a FakeConnection or null. A null result means
 * that nothing is wrong, and the connection is then handed to the caller still open. Otherwise the
 * result is the message for the player, and a connection that was opened has to be closed by the
 * check itself.
 */
using CorridorClash.Desktop.Window;


namespace CorridorClash.Tests.Desktop.Window;

public class DisplayCheckTests
{
    /// <summary>
    /// Names other than these two give null, so a check that read a further variable would find it
    /// unset.
    /// </summary>
    private static Func<string, string?> Env(string? display, string? wayland) =>
        name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

    [Fact]
    public void A_display_whose_server_answers_with_opengl_is_fine_and_its_connection_is_handed_over_open()
    {
        var server = new FakeConnection(null);

        var problem = DisplayCheck.Problem(Env(":0", null), () => server, out var connection);

        Assert.Null(problem);
        Assert.Same(server, connection);
        Assert.False(server.Closed);
    }

    [Fact]
    public void No_display_at_all_is_named()
    {
        // Records whether the factory was called: with no display named, the check must answer
        // before it tries to connect.
        var asked = false;

        var problem = DisplayCheck.Problem(Env(null, ""), () =>
        {
            asked = true;
            return new FakeConnection(null);
        }, out var connection);

        Assert.StartsWith("no display: neither DISPLAY nor WAYLAND_DISPLAY is set", problem);
        Assert.False(asked);
        Assert.Null(connection);
    }

    [Fact]
    public void Wayland_without_x11_is_explained()
    {
        // The factory would give a working connection, so the message has to come from the
        // variables alone.
        var problem = DisplayCheck.Problem(Env(null, "wayland-0"), () => new FakeConnection(null), out _);

        Assert.StartsWith("no display: WAYLAND_DISPLAY is set but DISPLAY is not", problem);
    }

    [Fact]
    public void A_server_that_does_not_answer_is_named_by_its_display()
    {
        // A factory that returns null plays the server that cannot be reached; there is no
        // connection to close or hand over.
        var problem = DisplayCheck.Problem(Env(":7", null), () => null, out var connection);

        Assert.Equal("no display: cannot connect to the X server at DISPLAY ':7'", problem);
        Assert.Null(connection);
    }

    [Fact]
    public void A_server_without_opengl_is_named_with_the_reason_and_its_connection_closed()
    {
        var server = new FakeConnection("the X server has no GLX extension");

        var problem = DisplayCheck.Problem(Env(":7", null), () => server, out var connection);

        Assert.Equal("OpenGL could not be started on DISPLAY ':7': the X server has no GLX extension", problem);
        Assert.Null(connection);
        // The caller gets null and could not close the connection, so the check must have done it.
        Assert.True(server.Closed);
    }

    /// <summary>
    /// The constructor argument is the answer to OpenGlProblem: null means OpenGL works, and a text
    /// is quoted as the reason in the message. Closed turns true on Dispose, which lets the tests
    /// follow who closes the connection.
    /// </summary>
    private sealed class FakeConnection(string? openGlProblem) : IDisplayConnection
    {
        public bool Closed { get; private set; }

        public string? OpenGlProblem() => openGlProblem;

        public string? Renderer() => null;

        public void Dispose() => Closed = true;
    }
}
