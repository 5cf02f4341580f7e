/*
 * Passes each command of an interface draw list to DrawList.AddScreenQuads in list order. A
 * material or texture that is missing or of another type is replaced by the default sprite
 * material or the white texture.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>Puts the screen interface's frame list on the draw list's screen layer.</summary>
public sealed class InterfaceOutput : IUiRenderer
{
    public void Draw(UiDrawList list)
    {
        foreach (var command in list.Commands)
        {
            var material = command.Material as Material ?? DefaultMaterials.Sprite;
            var texture = command.Texture as Texture ?? DefaultTextures.White;
            // The corner rounds down and the size up: x 10.5 and width 20.2 become 10 and 21.
            RectInt? scissor = command.Scissor is { } s
                ? new RectInt((int)MathF.Floor(s.X), (int)MathF.Floor(s.Y), (int)MathF.Ceiling(s.Width), (int)MathF.Ceiling(s.Height))
                : null;
            DrawList.AddScreenQuads(material, texture, list.VerticesOf(command), list.IndicesOf(command), command.Order, scissor);
        }
    }
}
