using System.Numerics;

namespace CorridorClash.Desktop.Rendering;

/// <summary>A merged mesh as a frame dump keeps it: world-space points, four colour bytes a point, three indices a triangle.</summary>
public sealed record DumpedMesh(Vector3[] Points, byte[] Colours, ushort[] Indices);
