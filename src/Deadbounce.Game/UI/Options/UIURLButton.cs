using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>Opens a page in the browser; an empty address does nothing.</summary>
public sealed class UIURLButton : Component, IPointerClickHandler
{
    public string url = "";

    public void OnPointerClick(PointerEvent e) => Links.Open(url);
}
