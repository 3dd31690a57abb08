using System.Numerics;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>One primitive to draw: its shape, its colour and its unit-shape-to-world matrix (row-vector convention).</summary>
public readonly record struct DrawItem(MeshShape Shape, Color Color, Matrix4x4 Model);
