using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>
/// The process's one OpenGL context, behind a hidden window. It outlives worlds, because making it and compiling its shaders is
/// slow, and it is current only inside <see cref="Enter"/>, so that the next world may run on another thread.
/// </summary>
internal sealed unsafe class GlContext
{
    private static readonly Lazy<GlContext> Instance = new(Create);

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* handle;
    private readonly Dictionary<string, GlProgram> programs = [];
    private int entered;

    private GlContext(SDL_Window* window, SDL_GLContextState* handle)
    {
        this.window = window;
        this.handle = handle;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.Enable(EnableCap.FramebufferSrgb);
        Gl.Enable(EnableCap.TextureCubeMapSeamless);
        SDL_GL_MakeCurrent(window, null);
    }

    /// <exception cref="NotSupportedException">The machine has no usable driver.</exception>
    public static GlContext Shared => Instance.Value;

    public GL Gl { get; }

    public int LiveObjects { get; set; }

    public Scope Enter()
    {
        if (entered++ == 0 && !SDL_GL_MakeCurrent(window, handle))
            throw new InvalidOperationException($"The OpenGL context is lost: {SDL_GetError()}");
        return new Scope(this);
    }

    public GlProgram ProgramFor(ShaderVariant variant)
    {
        if (!programs.TryGetValue(variant.Code, out var program))
            programs[variant.Code] = program = new GlProgram(Gl, variant);
        return program;
    }

    private static GlContext Create()
    {
        // SDL only lends a context: signals and the screen saver are none of its business.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // The window is an X11 one too, and probing for Wayland prints an error where there is none.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (TryCreate(out var problem) is { } onDisplay)
            return onDisplay;

        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        return TryCreate(out _) ?? throw new NotSupportedException($"No OpenGL 3.3 driver was found ({problem}).");
    }

    private static GlContext? TryCreate(out string? problem)
    {
        problem = null;
        SDL_Window* window = null;
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            window = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        }

        var handle = window is null ? null : SDL_GL_CreateContext(window);
        if (handle is not null)
            return new GlContext(window, handle);

        problem = SDL_GetError();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return null;
    }

    public readonly struct Scope(GlContext context) : IDisposable
    {
        public void Dispose()
        {
            if (--context.entered == 0)
                SDL_GL_MakeCurrent(context.window, null);
        }
    }
}
