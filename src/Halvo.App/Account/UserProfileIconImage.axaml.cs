/*
 * Shows a texture with rounded corners and, while it is in the visual tree, keeps it in step with
 * the account manager's picture. Attaching subscribes to changes, then shows the picture at hand
 * or asks for it to be loaded; detaching unsubscribes. Under manual control the page calls
 * UpdateTexture itself.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;

namespace Halvo.App.Account;

/// <summary>The user's picture in a circle of any size. It follows the account's picture by itself.</summary>
public sealed partial class UserProfileIconImage : UserControl
{
    private UserAccountManager? followed;

    public UserProfileIconImage() => InitializeComponent();

    /// <summary>The page supplies the picture instead.</summary>
    public bool manualControl { get; set; }

    public Texture? Picture => targetImage.Texture;

    public void UpdateTexture(Texture2D? texture) => targetImage.Texture = texture;

    protected override void OnSizeChanged(SizeChangedEventArgs e)
    {
        base.OnSizeChanged(e);
        targetImage.CornerRadius = new CornerRadius(e.NewSize.Width / 2);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // The flag is read only here, so setting it after attachment doesn't end a subscription
        // already made.
        if (manualControl)
            return;

        followed = Main.Instance.UserAccountManager;
        followed.onUserProfileImageChange += UpdateTexture;
        if (followed.ProfilePicture is { } picture)
            UpdateTexture(picture);
        else
            followed.LoadUserProfileImage();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        // Without this the manager's event would keep a removed control alive. Under manual
        // control there may be nothing to unsubscribe from.
        followed?.onUserProfileImageChange -= UpdateTexture;
    }
}
