using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Platform;

/// <summary>Puts every engine system into the frame in its order; both hosts call it after each runtime reset.</summary>
public static class EngineSystems
{
    public static RenderSystem Install(IRenderDevice device, IAudioDevice? audio = null)
    {
        InterfaceEvents.Install();
        CanvasRenderer.Output ??= new InterfaceOutput();
        // The interface builds its list before the drawing system draws the frame.
        CanvasRenderer.Install();
        var drawing = RenderSystem.Install(device);
        AudioSystem.Install(audio);
        AnimationSystem.Ensure();
        BakedContent.Register();
        return drawing;
    }
}
