/*
 * Lets a test compare the exact order of pointer events across several objects. Handlers append to
 * one list as they are called, and a test assigns the same list to several components before
 * sending touches.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Interface;

/// <summary>Writes every pointer event its object receives into a shared list, as "name:event".</summary>
internal sealed class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> into = new();

    public void OnPointerDown(PointerEvent e) => into.Add($"{Name}:down");

    public void OnPointerUp(PointerEvent e) => into.Add($"{Name}:up");

    public void OnPointerClick(PointerEvent e) => into.Add($"{Name}:click");

    public void OnPointerEnter(PointerEvent e) => into.Add($"{Name}:enter");

    public void OnPointerExit(PointerEvent e) => into.Add($"{Name}:exit");
}
