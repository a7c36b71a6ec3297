/*
 * Records a command buffer that copies the camera's picture, shrinks it and blurs it for each of
 * four levels, and hangs it on the camera ahead of the transparent objects. Enabling builds the
 * buffer, a check before each render replaces it when the screen's size has changed, and disabling
 * takes it off. The two sealed classes only choose how far each level is shrunk.
 */
using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>All four levels at an eighth of the screen's size.</summary>
public sealed class CommandBufferBlur : ScreenBlurBuffers
{
    protected override int DivisorOf(int level) => 8;
}

/// <summary>The levels at full, half, quarter and eighth size.</summary>
public sealed class CommandBufferOriginal : ScreenBlurBuffers
{
    /// <summary>
    /// The shift gives 1, 2, 4 and 8 for levels 0 to 3, so a screen 1920 wide yields 1920, 960, 480
    /// and 240.
    /// </summary>
    protected override int DivisorOf(int level) => 1 << level;
}

/// <summary>
/// Makes the camera on its object publish four blurred copies of its opaque picture, "_GrabBlurTexture_0" to
/// "_GrabBlurTexture_3", for the transparent materials of the same frame.
/// </summary>
public abstract class ScreenBlurBuffers : Component
{
    private const string BlurShader = "Hidden/SeparableGlassBlur";
    private const string ScreenCopy = "_ScreenCopyTexture";
    private const int Levels = 4;

    private Camera? _Camera;
    private CommandBuffer? _CommandBuffer;
    private (int Width, int Height) _ScreenResolution;

    /// <summary>Found by name unless it is set.</summary>
    public Shader? _Shader { get; set; }

    public bool Initialized => _CommandBuffer is not null;

    protected abstract int DivisorOf(int level);

    protected override void OnEnable()
    {
        _Camera = SceneObject.Get<Camera>() ?? throw new InvalidOperationException($"{this} needs a camera on its object.");
        _Camera.PreRender += CheckResize;
        Initialize(_Camera);
    }

    protected override void OnDisable()
    {
        _Camera?.PreRender -= CheckResize;
        Cleanup();
    }

    /// <summary>
    /// Texture sizes are fixed when the buffer is recorded, so a new screen size needs a new
    /// buffer; at an unchanged size Initialize returns at once.
    /// </summary>
    private void CheckResize()
    {
        if (_ScreenResolution != (Screen.Width, Screen.Height))
            Cleanup();
        Initialize(_Camera!);
    }

    private void Initialize(Camera camera)
    {
        if (Initialized)
            return;

        GlassShaders.Register();
        _Shader ??= Shader.Find(BlurShader) ??
                    throw new InvalidOperationException($"Unable to find required shader \"{BlurShader}\"");
        var material = new Material(_Shader);
        var format = camera.AllowHDR ? RenderTextureFormat.DefaultHDR : RenderTextureFormat.ARGB32;
        // AddLevel divides this size, so it must be set before the loop.
        _ScreenResolution = (Screen.Width, Screen.Height);
        _CommandBuffer = new CommandBuffer("Blur screen");
        for (var level = 0; level < Levels; level++)
            AddLevel(_CommandBuffer, level, material, format);
        camera.AddCommandBuffer(CameraEvent.BeforeTransparent, _CommandBuffer);
    }

    private void AddLevel(CommandBuffer buffer, int level, Material blur, RenderTextureFormat format)
    {
        // Whole-number division can reach 0, as 5 / 8 does; the floor of 1 keeps the texture from
        // having no size.
        var width = Math.Max(_ScreenResolution.Width / DivisorOf(level), 1);
        var height = Math.Max(_ScreenResolution.Height / DivisorOf(level), 1);
        var (temp1, temp2) = ($"_Grab{level}_Temp1", $"_Grab{level}_Temp2");

        buffer.GetTemporary(ScreenCopy, 0, 0, format);
        buffer.Blit(CommandBuffer.CameraTarget, ScreenCopy);
        buffer.GetTemporary(temp1, width, height, format);
        buffer.GetTemporary(temp2, width, height, format);
        buffer.Blit(ScreenCopy, temp1);
        buffer.ReleaseTemporary(ScreenCopy);

        // One pass blurs sideways into temp2, the next up and down back into temp1, which is then
        // published. The step is two texels, 2 / 240 of the picture at 240 wide. It is recorded
        // between the blits because all levels share one material.
        buffer.SetGlobalVector("offsets", new Vector4(2f / width, 0, 0, 0));
        buffer.Blit(temp1, temp2, blur);
        buffer.SetGlobalVector("offsets", new Vector4(0, 2f / height, 0, 0));
        buffer.Blit(temp2, temp1, blur);
        buffer.SetGlobalTexture($"_GrabBlurTexture_{level}", temp1);
    }

    private void Cleanup()
    {
        if (_CommandBuffer is not null)
            _Camera?.RemoveCommandBuffer(CameraEvent.BeforeTransparent, _CommandBuffer);
        _CommandBuffer = null;
    }
}
