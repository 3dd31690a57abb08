namespace CorridorClash.Services.Platform;

/// <summary>Finds an installed program by its bare name.</summary>
public interface IExecutableLocator
{
    /// <summary>The full path of the program, or null when it is not installed.</summary>
    string? Find(string name);
}
