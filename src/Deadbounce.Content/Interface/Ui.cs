using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Buttons;
using Deadbounce.Game.UI.Widgets;
using EngineButton = Deadbounce.Engine.Interface.Button;

namespace Deadbounce.Content.Interface;

/// <summary>
/// The shared pieces that screens are written with: canvases, panels, labels, fat buttons, icons
/// and dims, each placed in its parent by a <see cref="Place"/>.
/// </summary>
public static class Ui
{
    public const float PanelShadowDrop = 12;
    public const float ButtonLipDepth = 12;

    /// <summary>How far the face of the baked button sinks between its up and pressed pictures.</summary>
    public const float ButtonSinkDepth = 16;

    /// <summary>What sits on the baked button keeps to its face, clear of the lip below it.</summary>
    public static readonly Place ButtonFace = Place.Inset(24, 44, 24, 10);

    /// <summary>A caption keeps a margin inside the face's rounded outline, so a long word shrinks before it touches the rim.</summary>
    public static readonly Place CaptionFace = Place.Inset(42, 44, 42, 10);
    public const float OutlineWidth = 3;

    /// <summary>A root canvas at the reference resolution, drawn over the scene.</summary>
    public static Canvas Canvas(string name, int renderOrder = 0)
    {
        var obj = new SceneObject(name, new LayoutRect());
        return obj.Add(new Canvas { renderOrder = renderOrder });
    }

    /// <summary>A template whose root is a layout rectangle, for list elements and popups made at run time.</summary>
    public static Template Template(string name, Action<LayoutRect> build)
    {
        LayoutRect? root = null;
        // Objects made while a template is being built are inert template parts, roots included.
        Runtime.BuildTemplate(name, _ =>
        {
            root = (LayoutRect)new SceneObject(name, new LayoutRect()).Transform;
            build(root);
        });
        return new Template(root!.Object);
    }

    /// <summary>An empty rectangle that holds other pieces.</summary>
    public static LayoutRect Group(Transform parent, string name, Place place)
    {
        var rect = LayoutRect.Create(name, parent);
        place.ApplyTo(rect);
        return rect;
    }

    /// <summary>
    /// A nine-sliced board with its drop shadow below and to the right: the baked board draws its
    /// own, a plain one is given a shadow block. What is added to it later draws on the board. The
    /// board catches touches, so nothing behind it is pressed through it.
    /// </summary>
    public static LayoutRect Panel(Transform parent, string name, Place place, Color? tint = null)
    {
        var panel = Group(parent, name, place);
        var board = InterfaceAssets.Sprite(InterfaceAssets.PanelSprite);
        if (board is null)
        {
            var shadow = Group(panel, "Shadow", Place.FillShifted(PanelShadowDrop * 0.5f, -PanelShadowDrop));
            shadow.Object.Add(new Image { color = InterfaceColors.Shadow, raycastTarget = false });
        }
        var face = Group(panel, "Face", Place.Fill());
        face.Object.Add(new Image
        {
            sprite = board,
            type = ImageType.Sliced,
            color = tint ?? (board is null ? InterfaceColors.Paper : Color.White),
        });
        return panel;
    }

    /// <summary>Bold lettering with the thick outline. It shrinks to fit its rectangle, so no language overflows; with a key it speaks the current language.</summary>
    public static Text Label(Transform parent, string name, Place place, string text = "", string? key = null, float size = 56, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var rect = Group(parent, name, place);
        var label = rect.Object.Add(new Text
        {
            text = text,
            font = InterfaceAssets.Font(InterfaceAssets.BoldFont),
            fontSize = size,
            maxSize = size,
            minSize = MathF.Min(size, 18),
            bestFit = true,
            alignment = alignment,
            color = color ?? InterfaceColors.Lettering,
        });
        rect.Object.Add(new Outline { effectColor = InterfaceColors.Outline, effectDistance = new Vector2(OutlineWidth, -OutlineWidth) });
        if (key is not null)
            rect.Object.Add(new LocalizedText { key = key });
        return label;
    }

    /// <summary>
    /// A fat sticker button whose face sinks onto its lip while a finger holds it, and whatever is
    /// on the face (caption, icon) sinks with it. The baked button swaps to its pressed picture; a
    /// plain one is a face block over a darker lip block. The click goes to <paramref name="onClick"/>.
    /// </summary>
    public static EngineButton Button(Transform parent, string name, Place place, string caption = "", string? key = null, Action? onClick = null, Color? tint = null, string clickSound = "")
    {
        var root = Group(parent, name, place);
        var up = InterfaceAssets.Sprite(InterfaceAssets.ButtonUpSprite);
        var pressed = InterfaceAssets.Sprite(InterfaceAssets.ButtonPressedSprite);
        var baked = up is not null && pressed is not null;
        if (!baked)
        {
            var lip = Group(root, "Lip", Place.FillShifted(0, -ButtonLipDepth));
            lip.Object.Add(new Image { color = InterfaceColors.StickerLip, raycastTarget = false });
        }
        var face = Group(root, "Face", Place.Fill());
        var image = face.Object.Add(new Image
        {
            sprite = up,
            type = ImageType.Sliced,
            color = tint ?? (baked ? Color.White : InterfaceColors.Sticker),
        });
        // The baked pictures sink the face themselves; a plain face sinks as a whole.
        var button = face.Object.Add(new EngineButton
        {
            pressOffset = baked ? Vector2.Zero : new Vector2(0, -ButtonLipDepth),
            pressedTint = new Color(0.92f, 0.92f, 0.92f),
        });
        if (baked)
        {
            face.Object.Add(new UIButtonPressedSprite { image = image, upSprite = up, pressedSprite = pressed });
            face.Object.Add(new UIButtonShiftChildren { pressedShift = new Vector2(0, -ButtonSinkDepth) });
        }
        if (onClick is not null)
            button.onClick.Add(onClick);
        if (clickSound.Length > 0)
            face.Object.Add(new UIButtonSounds { onClick = clickSound });
        if (caption.Length > 0 || key is not null)
            Label(face, "Caption", baked ? CaptionFace : Place.Fill(16), caption, key);
        return button;
    }

    /// <summary>A drawn picture that keeps its proportions and lets touches through. A picture not yet drawn shows nothing, not a blank block.</summary>
    public static Image Icon(Transform parent, string name, Place place, string sprite, Color? tint = null)
    {
        var rect = Group(parent, name, place);
        var image = rect.Object.Add(new Image
        {
            sprite = InterfaceAssets.Sprite(sprite),
            preserveAspect = true,
            color = tint ?? Color.White,
            raycastTarget = false,
        });
        image.Enabled = image.sprite is not null;
        return image;
    }

    /// <summary>A full-screen shade behind a popup; it catches touches so that nothing behind is pressed.</summary>
    public static Image Dim(Transform parent, string name = "Dim") =>
        Group(parent, name, Place.Fill()).Object.Add(new Image { color = InterfaceColors.Dim });

    /// <summary>Makes an object pop in with an overshoot and shrink away, in real time so that it moves while play is stopped.</summary>
    public static void PopMotion(SceneObject obj, float showSeconds = 0.35f, float hideSeconds = 0.15f) =>
        obj.Add(new TweenVisibleTransform
        {
            settings = new TweenVisibleTransformSettings
            {
                type = TransformTweenType.SCALE,
                shownValue = Vector3.One,
                hiddenValue = new Vector3(0.01f, 0.01f, 1),
                showSettings = Timed(showSeconds, EasingFunction.Back, EasingType.EaseOut),
                hideSettings = Timed(hideSeconds, EasingFunction.Quadratic, EasingType.EaseIn),
            },
        });

    /// <summary>Makes a whole branch fade in and out as one.</summary>
    public static void FadeMotion(SceneObject obj, float showSeconds = 0.25f, float hideSeconds = 0.25f)
    {
        obj.Add(new CanvasGroup());
        obj.Add(new UIGroupFade());
        obj.Add(new TweenVisibleGraphic
        {
            settings = new TweenVisibleGraphicSettings
            {
                shownColor = Color.White,
                hiddenColor = Color.White.WithAlpha(0),
                showSettings = Timed(showSeconds, EasingFunction.Quadratic, EasingType.EaseOut),
                hideSettings = Timed(hideSeconds, EasingFunction.Quadratic, EasingType.EaseIn),
            },
        });
    }

    private static SerializedRibbonSettings Timed(float seconds, EasingFunction function, EasingType type) =>
        new() { duration = seconds, easing = new SerializedRibbonEasing { easingFunction = function, easingType = type } };
}
