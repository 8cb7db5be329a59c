using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorlund.Engine.Rendering;

/// <summary>The four bones that move a vertex, by index, and the share of each.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct BoneWeights(Vector4 Bones, Vector4 Weights);
