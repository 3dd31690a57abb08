using System.Globalization;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Language;

/// <summary>
/// The world's <see cref="GameText"/> offered to the parts of the program that do not know the game. Asked from
/// another thread than the world's, before its texts exist, it answers with the caller's fallback.
/// </summary>
public sealed class GameTextService(World world) : IUiTexts
{
    public int Version => Texts?.Version ?? 0;

    public string Get(string key, string fallback) =>
        Texts is { } texts && texts.TryGet(key, out var text) ? text : fallback;

    public string Format(string key, string fallback, int number) =>
        Texts is { } texts && texts.TryGet(key, out _)
            ? texts.Format(key, number)
            : string.Format(CultureInfo.InvariantCulture, fallback, number.ToString(CultureInfo.InvariantCulture));

    private GameText? Texts => ReferenceEquals(World.Current, world) ? GameText.Current : GameText.In(world);
}
