using Deadbounce.Engine.Resources;
using Deadbounce.Game.Foundation.Pooling;

namespace Deadbounce.Game.Play.Effects;

/// <summary>The pool of one level effect, made from its packaged template at level set-up and forgotten when the level ends.</summary>
public sealed class EffectPool<T> where T : RecycleableObject
{
    public const string particlesDirectory = "Particles/";

    private readonly string _path;
    private T? _template;

    public EffectPool(string name) => _path = particlesDirectory + name;

    public T? template => _template;

    public void Load()
    {
        _template = Assets.Load<Template>(_path)?.Get<T>();
        _template?.CreateRecycler(allowNew: true);
    }

    /// <summary>Makes that many spare clones ahead of need; none when the template is not loaded.</summary>
    public void AddSpares(int count) => _template?.recycler?.AddSpares(count);

    public void Free()
    {
        _template?.DestroyRecycler();
        _template = null;
    }

    /// <summary>The next pooled effect, or none when the template is not loaded.</summary>
    public T? Next() => _template is { recycler: not null } t ? (T)t.GetNext() : null;
}
