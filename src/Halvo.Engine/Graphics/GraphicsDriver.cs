using Halvo.Engine.Graphics.Backend;

namespace Halvo.Engine.Graphics;

/// <summary>What the rest of the application may know about OpenGL.</summary>
public static class GraphicsDriver
{
    /// <summary>One line that says why nothing can be drawn; none when there is a usable driver. Makes the context.</summary>
    public static string? Problem
    {
        get
        {
            try
            {
                _ = GlContext.Shared;
                return null;
            }
            catch (NotSupportedException exception)
            {
                return exception.Message;
            }
        }
    }

    /// <summary>
    /// The buffers, textures and targets that exist now. Compiled shaders stay with the context and do not count.
    /// </summary>
    public static int LiveObjects => GlContext.Shared.LiveObjects;
}
