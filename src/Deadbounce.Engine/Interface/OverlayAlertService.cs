using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// The desktop's alert: a modal card drawn over everything, with a dim that takes every touch while it shows.
/// Alerts asked for while one shows wait their turn. The dismiss callback runs on the main thread when the
/// button is clicked.
/// </summary>
public sealed class OverlayAlertService : IAlertService
{
    /// <summary>Above every screen of the game.</summary>
    public const int RenderOrder = 10000;

    private readonly Queue<(string Title, string Message, string Button, Action? Dismissed)> _waiting = new();
    private SceneObject? _root;
    private Action? _dismissed;

    public IUiSprite? PanelSprite { get; set; }

    public IUiSprite? ButtonSprite { get; set; }

    public IGlyphSource? Font { get; set; }

    public Color Ink { get; set; } = Color.FromHex("#241A2E");

    public Color Paper { get; set; } = Color.FromHex("#FFF6E3");

    public bool IsShowing => _root is { Exists: true };

    public void Show(string title, string message, string button, Action? dismissed)
    {
        _waiting.Enqueue((title, message, button, dismissed));
        if (!IsShowing)
            ShowNext();
    }

    /// <summary>Closes the card as its button would; for hosts and tests.</summary>
    public void Dismiss()
    {
        if (!IsShowing)
            return;
        _root!.DestroyNow();
        _root = null;
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
        if (_waiting.Count > 0 && !IsShowing)
            ShowNext();
    }

    private void ShowNext()
    {
        var (title, message, button, dismissed) = _waiting.Dequeue();
        _dismissed = dismissed;
        _root = Runtime.Build(() => Build(title, message, button));
    }

    private SceneObject Build(string title, string message, string button)
    {
        var root = new SceneObject("Alert", new LayoutRect());
        root.KeepAcrossScenes();
        root.Add(new Canvas { renderOrder = RenderOrder });
        var canvas = (LayoutRect)root.Transform;

        var dim = LayoutRect.Create("Dim", canvas);
        dim.Stretch();
        dim.Object.Add(new Image { color = Ink.WithAlpha(0.6f) });

        var card = LayoutRect.Create("Card", canvas);
        card.SizeDelta = new Vector2(900, 520);
        card.Object.Add(new Image { sprite = PanelSprite, type = PanelSprite is null ? ImageType.Simple : ImageType.Sliced, color = PanelSprite is null ? Paper : Color.White });

        AddText(card, "Title", title, 60, new Vector2(0, 150), new Vector2(780, 110));
        AddText(card, "Message", message, 40, new Vector2(0, 10), new Vector2(780, 170));

        var press = LayoutRect.Create("Button", card);
        press.SizeDelta = new Vector2(380, 120);
        press.AnchoredPosition = new Vector2(0, -160);
        press.Object.Add(new Image { sprite = ButtonSprite, type = ButtonSprite is null ? ImageType.Simple : ImageType.Sliced, color = ButtonSprite is null ? Color.FromHex("#F2A03D") : Color.White });
        press.Object.Add(new Button()).onClick.Add(Dismiss);
        // Lettered as every other button: pale on the face above the lip, in the ink's thick outline so the gloss never washes it out.
        var label = AddText(press, "Label", button, 56, new Vector2(0, 17), new Vector2(300, 66));
        label.color = Paper;
        label.raycastTarget = false;
        label.Object.Add(new Outline { effectColor = Ink, effectDistance = new Vector2(3, -3) });
        return root;
    }

    private Text AddText(LayoutRect parent, string name, string words, float size, Vector2 at, Vector2 box)
    {
        var rect = LayoutRect.Create(name, parent);
        rect.SizeDelta = box;
        rect.AnchoredPosition = at;
        return rect.Object.Add(new Text
        {
            text = words,
            font = Font,
            fontSize = size,
            bestFit = true,
            minSize = 20,
            maxSize = size,
            alignment = TextAnchor.MiddleCenter,
            color = Ink,
            raycastTarget = false,
        });
    }
}
