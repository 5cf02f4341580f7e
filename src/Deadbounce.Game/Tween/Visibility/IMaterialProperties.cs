using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A renderer's own material instance, read and written by shader property name.</summary>
public interface IMaterialProperties
{
    Color GetColor(string name);

    void SetColor(string name, Color value);

    float GetFloat(string name);

    void SetFloat(string name, float value);
}
