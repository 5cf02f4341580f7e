using System.Numerics;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>What a highlight needs of an image's material: a private copy, and a matrix that its shader reads.</summary>
public interface IHighlightMaterial
{
    IHighlightMaterial Copy();

    void SetMatrix(string name, Matrix4x4 value);
}
