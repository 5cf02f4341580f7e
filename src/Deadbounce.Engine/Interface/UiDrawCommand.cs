namespace Deadbounce.Engine.Interface;

/// <summary>
/// A run of triangles that share a texture, a material and a clip, drawn in one call. Its indices count from its own
/// first vertex. <see cref="Order"/> is the canvas's render order; commands come in drawing order. The scissor is in
/// screen pixels from the bottom-left corner.
/// </summary>
public readonly record struct UiDrawCommand(object? Texture, object? Material, UiRect? Scissor, int Order, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
