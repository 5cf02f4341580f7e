using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>Something the interface draws in its rectangle: a picture or a text.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>
    /// A pointer target catches touches and counts as "over the interface". Bars and displays that must not swallow
    /// aiming leave it off.
    /// </summary>
    public bool raycastTarget = true;

    /// <summary>The drawing layer's material; none draws with the plain interface material.</summary>
    public object? material;

    private readonly UiMesh _mesh = new();
    private readonly List<IMeshEffect> _effects = new();

    public LayoutRect? Rect => Object.Transform as LayoutRect;

    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <summary>The texture that this graphic's triangles sample; none is plain white.</summary>
    public virtual object? Texture => null;

    /// <summary>What draws it: <see cref="material"/>, or the one its texture needs, or none for the plain interface material.</summary>
    public object? MaterialForDrawing => material ?? DefaultMaterial;

    protected virtual object? DefaultMaterial => null;

    /// <summary>The nearest canvas at or above this graphic.</summary>
    public Canvas? Canvas => GetInParent<Canvas>();

    /// <summary>Whether a screen point lies on this graphic; by default its rectangle.</summary>
    public virtual bool IsHit(Vector2 screenPoint) => Rect is { } rect && rect.ContainsScreenPoint(screenPoint);

    /// <summary>The triangles in the rectangle's local space, with the effects on this object applied.</summary>
    public void BuildMesh(UiMesh mesh)
    {
        mesh.Clear();
        if (Rect is not { } rect)
            return;
        Populate(mesh, rect.Rect);
        _effects.Clear();
        Object.GetAll(_effects);
        foreach (var effect in _effects)
            effect.ModifyMesh(mesh);
    }

    /// <summary>Adds this graphic's own triangles, in local space, coloured by <see cref="color"/>.</summary>
    protected abstract void Populate(UiMesh mesh, UiRect rect);

    /// <summary>The mesh in screen pixels, shifted and tinted by the transitions above and faded by the groups above.</summary>
    internal UiMesh BuildScreenMesh(Vector2 screenOffset, Color tint, float groupAlpha)
    {
        BuildMesh(_mesh);
        var toScreen = Transform.LocalToWorld;
        var vertices = _mesh.Vertices;
        var multiply = tint.WithAlpha(tint.A * groupAlpha);
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var p = Vector3.Transform(new Vector3(v.Position, 0), toScreen);
            vertices[i] = new UiVertex(new Vector2(p.X, p.Y) + screenOffset, v.Uv, v.Color * multiply);
        }
        return _mesh;
    }
}
