/*
 * Holds one preference as an immutable kind plus one slot per type, where only the slot matching
 * the kind carries data. The argument type of Of picks the kind, so Of(3) and Of(3f) are unequal.
 * The getters don't check the kind; PreferenceTable does so before reading, and relies on Equals
 * to detect unchanged writes.
 */
using System.Globalization;

namespace CorridorClash.Engine.Storage;

/// <summary>One stored value together with its type.</summary>
internal readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private readonly int _int;
    private readonly float _float;
    private readonly string? _string;

    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        _int = intValue;
        _float = floatValue;
        _string = stringValue;
    }

    public PreferenceKind Kind { get; }

    public int Int => _int;

    public float Float => _float;

    /// <summary>
    /// Int and float values leave the slot null, which reads as "" here.
    /// </summary>
    public string String => _string ?? "";

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    /// <summary>
    /// Null is refused, so a value of kind String has text in its slot.
    /// </summary>
    public static PreferenceValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new PreferenceValue(PreferenceKind.String, 0, 0, value);
    }

    /// <summary>
    /// Floats compare by their bits: a rewrite of NaN is no change, and 0 and -0 are different values to keep.
    /// </summary>
    public bool Equals(PreferenceValue other) =>
        Kind == other.Kind && Kind switch
        {
            PreferenceKind.Int => _int == other._int,
            PreferenceKind.Float => BitConverter.SingleToInt32Bits(_float) == BitConverter.SingleToInt32Bits(other._float),
            _ => string.Equals(_string, other._string, StringComparison.Ordinal),
        };

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    /// <summary>
    /// Hashes the same float bits that Equals compares, so equal values, NaN included, hash alike.
    /// </summary>
    public override int GetHashCode() => Kind switch
    {
        PreferenceKind.Int => HashCode.Combine(Kind, _int),
        PreferenceKind.Float => HashCode.Combine(Kind, BitConverter.SingleToInt32Bits(_float)),
        _ => HashCode.Combine(Kind, _string),
    };

    /// <summary>
    /// Invariant culture keeps the decimal point: 2.5 gives "float 2.5" under any locale.
    /// </summary>
    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => string.Create(CultureInfo.InvariantCulture, $"int {_int}"),
        PreferenceKind.Float => string.Create(CultureInfo.InvariantCulture, $"float {_float:R}"),
        _ => $"string \"{_string}\"",
    };
}
