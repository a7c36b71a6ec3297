using Avalonia.Controls;
using Halvo.Core.Enums;

namespace Halvo.App.Home.Menu;

/// <summary>Who is using the application, at the head of the side menu.</summary>
public sealed partial class UserProfileView : UserControl
{
    public UserProfileView() => InitializeComponent();

    public void Setup(string firstname, string lastname, UserType type)
    {
        fullNameText.Text = $"{firstname} {lastname}".Trim();
        userTypeLocal.key = type switch
        {
            UserType.Customer => "status_end_user",
            UserType.Designer => "status_designer",
            _ => "status_guest",
        };

        // The stand-in for a missing picture follows the gender, and a change of that is not announced.
        picture.UpdateTexture(Main.Instance.UserAccountManager.ProfilePicture);
    }
}
