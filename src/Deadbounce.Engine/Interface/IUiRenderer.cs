namespace Deadbounce.Engine.Interface;

/// <summary>What puts the interface on screen: the drawing layer implements it and is given each frame's list.</summary>
public interface IUiRenderer
{
    void Draw(UiDrawList list);
}
