namespace SlapDuel.Desktop.Rendering;

/// <summary>What one frame's 3D scene cost the renderer: meshes drawn and the triangles in them.</summary>
internal readonly record struct DrawCounts(int DrawCalls, int Triangles);
