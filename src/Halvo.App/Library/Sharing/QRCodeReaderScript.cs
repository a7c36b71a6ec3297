using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Cameras;
using Halvo.UI.Bridge;

namespace Halvo.App.Library.Sharing;

/// <summary>
/// The camera, looking for a code. It reads the picture off the main thread and, after each code it finds, waits a second
/// before it looks again.
/// </summary>
public sealed class QRCodeReaderScript : Page<QRCodeScannerView>
{
    /// <summary>The longer side of the picture that is read; a larger one reads no better and takes longer.</summary>
    private const int ReadSize = 800;

    /// <summary>Ten looks a second find a code as soon as the eye does, and leave the processor to the rest.</summary>
    private const double ReadInterval = 0.1;

    private QRScanner? scanner;
    private Action<string>? onFoundQRCode;

    private int orientation;

    public QRCodeReaderScript() : base(ViewLayer.Popup)
    {
        View.closeButton.OnClick(ClosePanel);
        View.parentCanvas.SizeChanged += (_, _) => ScreenFitter(orientation);
    }

    public bool turnPanelOffAfterResultFound { get; init; }

    public bool waitingForPermission { get; private set; } = true;

    public bool inited { get; private set; }

    public bool hasPermission { get; private set; }

    /// <summary>When a paused scanner looks again, in seconds since the start; 0 while none is planned.</summary>
    public double RestartTime { get; private set; }

    public float camWidth { get; private set; }

    public float camHeight { get; private set; }

    /// <summary>Whether a picture is being read now.</summary>
    public bool IsReading => scanner?.isReading ?? false;

    public void OpenPanelAndStartScanning(Action<string> onFound)
    {
        onFoundQRCode = onFound;
        waitingForPermission = true;
        MobileUtilities.AskForCameraPermission(WhileAlive<bool>(granted =>
        {
            (waitingForPermission, hasPermission) = (false, granted);
            if (granted)
                Init();
            else
                Main.Instance.AlertDialogManager.DisplayPermissionRefused();
        }));
    }

    public void Init()
    {
        Show();
        scanner?.SceneObject.Destroy();
        scanner = SceneObject.AddChild(new QRScanner(this));
        scanner.onReady = OnCameraReady;
        View.hint.key = "library_scan_hint";
        scanner.Start(plays =>
        {
            if (!plays && hasPermission)
                View.hint.key = "library_scan_no_camera";
        });
        inited = true;
    }

    public void StartScanner() => scanner?.Resume();

    public void ClosePanel()
    {
        scanner?.StopCamera();
        scanner?.SceneObject.Destroy();
        scanner = null;
        View.Image.Texture = null;
        Hide();
    }

    /// <summary>Sizes the picture to the canvas's height; a turned picture takes its width from that height.</summary>
    public void ScreenFitter(int orient)
    {
        orientation = orient;
        var height = View.parentCanvas.Bounds.Height;
        if (height <= 0 || camWidth <= 0 || camHeight <= 0)
            return;

        (View.Image.Width, View.Image.Height) = orient != 0
            ? (height, height * camHeight / camWidth)
            : (height * camWidth / camHeight, height);
    }

    protected override void OnUpdate()
    {
        if (!inited)
            return;

        if (!hasPermission && !waitingForPermission)
        {
            ClosePanel();
            return;
        }

        if (RestartTime != 0 && RestartTime <= Time.UnscaledElapsed && scanner is { isPaused: true })
        {
            StartScanner();
            RestartTime = 0;
        }
    }

    private void OnCameraReady(CameraFeed feed, Texture2D frame)
    {
        View.Image.RenderTransform = new Avalonia.Media.TransformGroup
        {
            Children =
            {
                new Avalonia.Media.ScaleTransform(1, feed.IsVerticallyMirrored ? -1 : 1),
                new Avalonia.Media.RotateTransform(feed.RotationAngle),
            },
        };
        (camWidth, camHeight) = (frame.Width, frame.Height);
        ScreenFitter(feed.RotationAngle % 180);
        RestartTime = Time.UnscaledElapsed;
    }

    private void OnFound(string text)
    {
        RestartTime = Time.UnscaledElapsed + 1;
        onFoundQRCode?.Invoke(text);
        if (turnPanelOffAfterResultFound)
            ClosePanel();
    }

    /// <summary>The rear camera, and the reading of its pictures.</summary>
    private sealed class QRScanner(QRCodeReaderScript owner) : FeedControl
    {
        private bool announced;
        private double lastRead = double.MinValue;

        public Action<CameraFeed, Texture2D>? onReady { get; set; }

        public bool isPaused { get; private set; } = true;

        public bool isReading { get; private set; }

        public void Start(Action<bool> onFinish) => PlayIfPermitted(onFinish);

        public void Resume() => isPaused = false;

        protected override CameraFeed? OpenFeed(ICameras cameras)
        {
            // A computer's only webcam faces the user; it reads a code held up to it as well.
            var device = cameras.Devices.FirstOrDefault(device => !device.IsFrontFacing) ?? cameras.Devices.FirstOrDefault();
            return device is null ? null : cameras.Open(device, new FeedFormat(1280, 720));
        }

        protected override void Show(CameraFeed feed)
        {
            if (feed.Picture is not { } frame)
                return;

            owner.View.Image.Texture = frame;
            if (!announced)
            {
                announced = true;
                onReady?.Invoke(feed, frame);
            }

            if (isPaused || isReading || Time.UnscaledElapsed - lastRead < ReadInterval)
                return;

            lastRead = Time.UnscaledElapsed;
            // The feed may write its next frame into the same texture, so the reader gets a copy of its own.
            var scale = Math.Min(1f, (float)ReadSize / Math.Max(frame.Width, frame.Height));
            var copy = frame.Reduced(Math.Max((int)(frame.Width * scale), 1), Math.Max((int)(frame.Height * scale), 1));
            isReading = true;
            Jobs.Run(() => QRCodeUtil.Decode(copy)).Then(this, text =>
            {
                isReading = false;
                if (isPaused || text is null)
                    return;

                isPaused = true;
                owner.OnFound(text);
            });
        }
    }
}
