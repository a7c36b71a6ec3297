using Halvo.Core.Enums;
using Halvo.Engine.Graphics;

namespace Halvo.Core.DataBean;

/// <summary>The signed-in user.</summary>
public sealed class User
{
    /// <summary>"Bearer " followed by the login token.</summary>
    public string authorization { get; set; } = "";

    public int userID { get; set; }

    public UserType userType { get; set; }

    public string firstname { get; set; } = "";

    public string lastname { get; set; } = "";

    public UserGender gender { get; set; }

    public string email { get; set; } = "";

    public string profileURL { get; set; } = "";

    /// <summary>How many more samples the user may request.</summary>
    public int remainSampleRequest { get; set; }

    public string phone { get; set; } = "";

    public string facebook { get; set; } = "";

    /// <summary>A messaging id.</summary>
    public string line { get; set; } = "";

    public string company { get; set; } = "";

    /// <summary>Loaded after the login.</summary>
    public Texture2D? profilePicture { get; set; }
}
