using System.Collections;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Powerups;

namespace Deadbounce.Game.UI.Powerups;

/// <summary>
/// The bonus roulette: it stops play, and a touch sets a marker hopping over the offers, slower and slower, until
/// it lands on one chosen by the offers' weights and gives it. It counts real time, since game time stands still
/// while it rolls.
/// </summary>
public sealed class UIBonusRoulette : Component
{
    public const int hops = 15;
    public const float hopStep = 0.025f;
    public const float holdSeconds = 2.5f;

    public Template? itemPrefab;
    public Transform? itemParent;
    public Transform? marker;

    private LevelManager? _manager;
    private UIBonusItem[] _items = [];
    private float _total;
    private bool _rolled;

    public bool shown => Object.ActiveSelf;

    public IReadOnlyList<UIBonusItem> items => _items;

    public void Initialize(LevelManager m)
    {
        _manager = m;
        Object.SetActive(false);
    }

    /// <summary>One item for each of the level's offers, weighted as its collection is.</summary>
    public void Fill(BonusSettings settings)
    {
        foreach (var old in _items)
            old.Object.Destroy();
        var made = new List<UIBonusItem>();
        foreach (var collection in settings.items)
        {
            if (itemPrefab?.Clone(itemParent ?? Transform).Get<UIBonusItem>() is not { } item)
                continue;
            if (_manager is not null)
                item.SetData(collection.GetData(_manager));
            item.weight = Math.Max(0, collection.weight);
            made.Add(item);
        }
        _items = [.. made];
        _total = _items.Sum(i => i.weight);
    }

    public void Show()
    {
        Object.SetActive(true);
        marker?.Object.SetActive(false);
        Time.TimeScale = 0;
        _rolled = false;
    }

    public void UpdateInput()
    {
        if (_rolled || InputManager.inputs.Length == 0 || InputManager.inputs[0].inputPhase != InputPhase.BEGAN)
            return;
        _rolled = true;
        StartRoutine(Roll());
    }

    /// <summary>The offer a drawn value in [0, total) falls on, walking the weights in order.</summary>
    public int Choose(float value)
    {
        for (var i = 0; i < _items.Length; i++)
        {
            value -= _items[i].weight;
            if (value < 0)
                return i;
        }
        return Math.Max(0, _items.Length - 1);
    }

    private IEnumerator Roll()
    {
        marker?.Object.SetActive(true);
        var chosen = Choose(Rng.Range(0f, _total));
        for (var i = 0; i < hops; i++)
        {
            if (_items.Length > 0 && marker is not null)
                _items[Rng.Range(0, _items.Length)].PlaceMarker(marker);
            if (i > 0)
                yield return Wait.RealSeconds(i * hopStep);
        }
        if (chosen < _items.Length)
        {
            if (marker is not null)
                _items[chosen].PlaceMarker(marker);
            if (_manager is not null)
                _items[chosen].Select(_manager);
        }
        yield return Wait.RealSeconds(holdSeconds);
        Time.TimeScale = 1;
        Object.SetActive(false);
    }
}
