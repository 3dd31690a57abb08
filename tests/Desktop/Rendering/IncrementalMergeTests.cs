/*
 * Feeds short scenes, written as strings such as "b0 p1", to one IncrementalMerge and compares its
 * buffers with what MeshMerger.Fill writes from nothing. Each check goes through UpdateAndCheck,
 * which updates the shared buffers in place, so an update builds on the frame before it and the
 * order of calls matters. The tests then look at the returned ranges, at a merge told to forget
 * its state, and at a long random sequence of edits.
 */
using System.Numerics;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>
/// The merge kept from frame to frame must always equal a fresh merge, and everything it changed in the buffers
/// must lie in the ranges it returns: only those are sent to the GPU.
/// </summary>
public class IncrementalMergeTests
{
    // A box of one triangle, a plane of two, a sphere of one triangle with a flat one beside it.
    private static readonly ShapeGeometry[] Shapes = SyntheticShapes.With(
        (MeshShape.Box, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)]),
        (MeshShape.Plane, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 1f)]),
        (MeshShape.Sphere, [new(0f, 1f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 1f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)]));

    /// <summary>
    /// Must hold the largest frame used here: the random test stops adding at 12 primitives, and 12
    /// planes of 4 points and 6 indices need 48 points and 72 indices, against room for 64 and 192.
    /// </summary>
    private const int Room = 64;

    private readonly IncrementalMerge _merge = new();
    private readonly Vector3[] _positions = new Vector3[Room];
    private readonly byte[] _colours = new byte[Room * 4];
    private readonly ushort[] _indices = new ushort[Room * 3];

    // "b3" is a box at x = 3, "p1" a plane at x = 1, "s2" a sphere; upper case is the same in another colour.
    private static DrawItem[] Frame(string items) => items.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(code => new DrawItem(
        char.ToLowerInvariant(code[0]) switch { 'b' => MeshShape.Box, 'p' => MeshShape.Plane, _ => MeshShape.Sphere },
        char.IsUpper(code[0]) ? new Color(200, 10, 10, 255) : new Color(10, 200, 10, 120),
        Matrix4x4.CreateTranslation(int.Parse(code[1..]), 0f, 0f))).ToArray();

    private (Range Points, Range Indices) UpdateAndCheck(DrawItem[] items)
    {
        // The copies have to be taken before the update, which overwrites the buffers in place;
        // they are what the loops below compare with.
        var (positions, colours, indices) = ((Vector3[])_positions.Clone(), (byte[])_colours.Clone(), (ushort[])_indices.Clone());

        var rewritten = _merge.Update(items, Shapes, _positions, _colours, _indices);

        var (points, corners) = (MeshMerger.PointCount(items, Shapes), MeshMerger.IndexCount(items, Shapes));
        var (fresh, freshColours, freshIndices) = (new Vector3[points], new byte[points * 4], new ushort[corners]);
        MeshMerger.Fill(items, Shapes, fresh, freshColours, freshIndices);
        Assert.Equal(fresh, _positions[..points]);
        Assert.Equal(freshColours, _colours[..(points * 4)]);
        Assert.Equal(freshIndices, _indices[..corners]);
        // GetOffsetAndLength throws when a range ends past the current count, so a range reaching
        // into the unused tail of a buffer fails here.
        var (pointStart, pointLength) = rewritten.Points.GetOffsetAndLength(points);
        var (indexStart, indexLength) = rewritten.Indices.GetOffsetAndLength(corners);
        // Runs over the whole buffer, not just the points in use, so a write into the stale tail
        // behind a shortened frame is caught as well.
        for (var i = 0; i < Room; i++)
        {
            var inside = i >= pointStart && i < pointStart + pointLength;
            Assert.True(inside || (positions[i] == _positions[i] && colours.AsSpan(i * 4, 4).SequenceEqual(_colours.AsSpan(i * 4, 4))),
                $"point {i} changed outside the rewritten {rewritten.Points}");
        }

        for (var i = 0; i < Room * 3; i++)
        {
            Assert.True(indices[i] == _indices[i] || (i >= indexStart && i < indexStart + indexLength),
                $"index {i} changed outside the rewritten {rewritten.Indices}");
        }

        return rewritten;
    }

    /// <summary>
    /// Ranges count in the new frame: a box or sphere takes 3 points and 3 indices, a plane 4 and
    /// 6. Turning "b0 b1 p2" into "b0 p1 p2" keeps b0, so points 3 to 3 + 4 + 4 = 11 and indices 3
    /// to 3 + 6 + 6 = 15 are written. A new place or colour alone leaves the indices untouched, and
    /// dropping the last primitive writes nothing.
    /// </summary>
    [Theory]
    [InlineData("b0 b1 p2", "b0 b1 p2", "0..0", "0..0")]
    [InlineData("b0 b1 p2", "b0 b5 p2", "3..6", "0..0")]
    [InlineData("b0 b1 p2", "b0 B1 p2", "3..6", "0..0")]
    [InlineData("b0 b1 p2", "b0 p1 p2", "3..11", "3..15")]
    [InlineData("b0 b1 p2", "b0 b1", "0..0", "0..0")]
    [InlineData("b0 b1", "b0 b1 s3", "6..9", "6..9")]
    [InlineData("b0 b1 p2", "b1 p2", "0..7", "3..9")]
    [InlineData("s0 b1", "b7 b1", "0..6", "0..6")]
    public void Only_the_primitives_that_changed_and_what_moved_after_them_are_written_again(string before, string after,
        string points, string indices)
    {
        UpdateAndCheck(Frame(before));

        var rewritten = UpdateAndCheck(Frame(after));

        Assert.Equal((points, indices), (Shown(rewritten.Points), Shown(rewritten.Indices)));
    }

    [Fact]
    public void A_merge_that_was_forgotten_writes_everything_again()
    {
        UpdateAndCheck(Frame("b0 p1"));
        // Wiping the positions makes the test bite: a merge that still remembered the same frame
        // would write nothing and leave zeros behind.
        Array.Clear(_positions);
        _merge.Forget();

        var rewritten = UpdateAndCheck(Frame("b0 p1"));

        Assert.Equal(("0..7", "0..9"), (Shown(rewritten.Points), Shown(rewritten.Indices)));
    }

    [Fact]
    public void A_long_run_of_random_changes_always_leaves_the_fresh_merge()
    {
        var random = new Random(16);
        var items = new List<string> { "b0", "p1", "s2" };
        for (var frame = 0; frame < 500; frame++)
        {
            var at = random.Next(items.Count + 1);
            var code = "bpsBPS"[random.Next(6)] + random.Next(10).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Some rounds change nothing: a roll of 3, an insert at 12 primitives, or a removal or
            // replacement aimed just past the end. The list may also run empty, which Frame turns
            // into a frame without items.
            switch (random.Next(4))
            {
                case 0 when items.Count < 12:
                    items.Insert(at, code);
                    break;
                case 1 when at < items.Count:
                    items.RemoveAt(at);
                    break;
                case 2 when at < items.Count:
                    items[at] = code;
                    break;
            }

            UpdateAndCheck(Frame(string.Join(' ', items)));
        }
    }

    private static string Shown(Range range) => $"{range.Start.Value}..{range.End.Value}";
}
