/*
 * Feeds a webcam's picture to the engine as a texture. OpenDevice asks for the supported size
 * nearest to the wanted one, NextFrame copies each new frame into a texture, and CloseDevice
 * releases the camera. A camera that fails to open stays null, and the feed then gives no frames.
 */
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using SDL;
using static SDL.SDL3;

namespace Halvo.Desktop.Devices;

/// <summary>A webcam's frames, which SDL fetches and converts on a thread of its own.</summary>
internal sealed unsafe class WebcamFeed(SDL_CameraID id, FeedFormat wanted) : CameraFeed
{
    private SDL_Camera* camera;

    protected override void OpenDevice()
    {
        var (width, height) = NearestSize();
        var format = new SDL_CameraSpec
        {
            format = SDL_PIXELFORMAT_RGBA32,
            colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
            width = width,
            height = height,
            framerate_numerator = wanted.FramesPerSecond,
            framerate_denominator = 1,
        };
        camera = SDL_OpenCamera(id, &format);
        if (camera is null)
            Log.Warning($"Cannot open the webcam: {SDL_GetError()}");
    }

    protected override void CloseDevice()
    {
        if (camera is not null)
            SDL_CloseCamera(camera);
        // Cleared so that a second close does nothing and NextFrame stops asking SDL.
        camera = null;
    }

    protected override Texture2D? NextFrame()
    {
        // SDL does not wait here: it returns null when no new frame is ready.
        var surface = camera is null ? null : SDL_AcquireCameraFrame(camera, null);
        if (surface is null)
            return null;

        // The last texture is reused while the size stays the same, so a new one is made only for
        // the first frame or a changed size.
        var frame = Picture is { } last && (last.Width, last.Height) == (surface->w, surface->h)
            ? last
            : new Texture2D(surface->w, surface->h) { Wrap = TextureWrap.Clamp, Filter = TextureFilter.Bilinear };

        // SDL's rows run downward and the engine's upward.
        var pixels = new ReadOnlySpan<byte>((byte*)surface->pixels, surface->h * surface->pitch);
        // Rows are copied one by one because the pitch may include padding beyond the four bytes a
        // pixel; in a frame 480 high, row 0 lands in row 479.
        for (var y = 0; y < frame.Height; y++)
            pixels.Slice(y * surface->pitch, frame.Width * 4).CopyTo(frame.Row(frame.Height - 1 - y));
        // The pixels belong to SDL until this call, so the copying must be finished before it.
        SDL_ReleaseCameraFrame(camera, surface);
        frame.Apply();
        return frame;
    }

    // SDL would stretch the picture to any size that is asked for, so only one of the webcam's own will do.
    private (int Width, int Height) NearestSize()
    {
        using var formats = SDL_GetCameraSupportedFormats(id);
        // The smallest sum of differences wins: for 1280x720, 640x480 is off by 880 and beats
        // 1920x1080, off by 1000. Without a list of formats the wanted size itself is used.
        return Enumerable.Range(0, formats?.Count ?? 0)
            .Select(index => (Width: formats![index].width, Height: formats[index].height))
            .DefaultIfEmpty((wanted.Width, wanted.Height))
            .MinBy(size => Math.Abs(size.Width - wanted.Width) + Math.Abs(size.Height - wanted.Height));
    }
}
