namespace CorridorClash.Desktop.Window;

/// <summary>An open connection to the display the window will go on; disposing it closes the connection.</summary>
public interface IDisplayConnection : IDisposable
{
    /// <summary>Null when an OpenGL context can be made on this display, else what stands in the way.</summary>
    string? OpenGlProblem();

    /// <summary>The name of the renderer OpenGL would draw with on this display; null when the library does not say.</summary>
    string? Renderer();
}
