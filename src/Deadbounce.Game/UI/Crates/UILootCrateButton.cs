using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.UI.Crates;

/// <summary>The top bar's crate button: there only while a crate is on offer, and it opens that crate.</summary>
public sealed class UILootCrateButton : Component, IPointerClickHandler
{
    /// <summary>The object that the button hides; its own by default.</summary>
    public SceneObject? target;

    protected override void EveryFrame()
    {
        if (LootCrateManager.currentCrate is null)
            (target ?? Object).SetActive(false);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (LootCrateManager.currentCrate is { } crate)
            SharedPopups.OpenLootCrate(crate, null, null, showBackground: true);
    }
}
