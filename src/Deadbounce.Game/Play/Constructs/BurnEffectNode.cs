using System.Collections;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Burns a wooden frame: the frame shows its burning look with the glowing wood over it, chars a quarter of the way in,
/// and at the end moves to the layer that lets shots through. A rewind of the burning shot shows the frame whole again.
/// The frame is a sprite: its two looks are sprites and the charred one has a material of its own.
/// </summary>
public sealed class BurnEffectNode : ConstructNode
{
    public const string burnValueName = "_BurnValue";
    public const float charredAt = 0.25f;

    public SpriteRenderer? frameRenderer;
    public Sprite? frameMesh;
    public Sprite? burnedFrameMesh;
    public Material? burnedFrameMaterial;
    public Renderer? woodRenderer;
    public float duration = 2;
    public int destroyedLayer;

    private Sprite? _defaultMesh;
    private Material? _defaultMaterial;
    private int _defaultLayer;
    private bool _burned;
    private bool _burnedLastTurn;

    public bool burned => _burned;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        _defaultMesh = frameRenderer?.sprite;
        _defaultMaterial = frameRenderer?.SharedMaterial;
        _defaultLayer = Object.Layer;
    }

    protected override void OnActivated()
    {
        StartRoutine(Burn());
        ActivateAttachedNodes();
    }

    public override void StartTurn() => _burnedLastTurn = _burned;

    public override void Rewind()
    {
        if (_burned == _burnedLastTurn)
            return;
        _burned = _burnedLastTurn;
        StopAllRoutines();
        if (frameRenderer is { } frame)
        {
            frame.sprite = _defaultMesh;
            frame.SharedMaterial = _defaultMaterial;
        }
        Object.Layer = _defaultLayer;
        woodRenderer?.Object.SetActive(false);
    }

    private IEnumerator Burn()
    {
        _burned = true;
        if (frameRenderer is { } frame && frameMesh is not null)
            frame.sprite = frameMesh;
        woodRenderer?.Object.SetActive(true);
        var charred = false;
        for (var t = 0f; t < duration;)
        {
            t += Time.DeltaTime;
            var value = Math.Clamp(t / duration, 0, 1);
            ShowBurn(value);
            if (!charred && value > charredAt)
            {
                charred = true;
                Char();
            }
            if (t < duration)
                yield return null;
        }
        Object.Layer = destroyedLayer;
    }

    private void ShowBurn(float value)
    {
        if (woodRenderer is null)
            return;
        woodRenderer.Material?.SetFloat(burnValueName, value);
        // Sprites show the wood's glow dying away as the value rises.
        if (woodRenderer is SpriteRenderer glow)
            glow.color = glow.color with { A = 1 - value };
    }

    private void Char()
    {
        if (frameRenderer is not { } frame)
            return;
        if (burnedFrameMesh is not null)
            frame.sprite = burnedFrameMesh;
        if (burnedFrameMaterial is not null)
            frame.SharedMaterial = burnedFrameMaterial;
    }
}
