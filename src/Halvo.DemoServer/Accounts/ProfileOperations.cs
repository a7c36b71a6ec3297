/*
 * Lets signed-in users edit their profile, set and fetch their picture, and apply to become a
 * designer, all on their own row in the users table. The handlers that write read their form
 * fields first, then call Validate, and only then update the row. PictureUrl gives the address at
 * which GetPicture answers; the login answer hands it out as well.
 */
using Halvo.DemoServer.Http;
using Halvo.DemoServer.Storage;
using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Accounts;

/// <summary>The profile, its picture, and the application to become a designer.</summary>
internal sealed class ProfileOperations(Database database, DemoServerOptions options)
{
    /// <summary>
    /// The address is the same for every user, as GetPicture chooses the picture by who is signed
    /// in. Its last part must stay in step with the name "user.getimgprofile" in Map.
    /// </summary>
    public static string PictureUrl(Call call) => $"{call.SiteUrl.TrimEnd('/')}{DemoServerHost.ApiPath}user/getimgprofile";

    public void Map(Api api)
    {
        api.Post("user.editprofile", Edit);
        api.Post("user.editprofileimage", SetPicture);
        api.Get("user.getimgprofile", GetPicture);
        api.Post("user.becomedesigner", BecomeDesigner);
    }

    private IResult Edit(Call call, User user)
    {
        var userId = call.Form.Id("user_id");
        var profile = Profile.Read(call.Form);
        call.Form.Validate();

        // The update uses the signed-in id in any case. This check refuses a form meant for
        // another user instead of writing its values into the caller's row.
        if (userId != user.Id)
            throw new Refusal(403, "That is another user's profile.");

        database.Execute(
            $"""
            UPDATE users SET firstname = {profile.FirstName}, lastname = {profile.LastName}, gender = {profile.Gender},
                phone = {profile.Phone}, facebook = {profile.Facebook}, line = {profile.Line}, company = {profile.Company}
            WHERE id = {user.Id}
            """);
        return Answer.Ok();
    }

    private IResult SetPicture(Call call, User user)
    {
        // Only JPEG is accepted, because GetPicture labels whatever is stored as image/jpeg.
        var picture = call.Form.File("profile_image", FileKind.Jpeg);
        call.Form.Validate();

        database.Execute($"UPDATE users SET picture = {picture} WHERE id = {user.Id}");
        return Answer.Ok(new { profile_url = PictureUrl(call) });
    }

    private IResult GetPicture(Call call, User user) => Results.Bytes(
        database.Bytes($"SELECT picture FROM users WHERE id = {user.Id}") ?? throw Refusal.NotFound(), "image/jpeg");

    private IResult BecomeDesigner(Call call, User user)
    {
        var form = call.Form;
        var (firstName, lastName) = (form.Required("firstname"), form.Required("lastname"));
        var (phone, company) = (form.Phone("phone"), form.Optional("company_name"));
        form.Validate();

        // Approval is a moment in the future: with a review time of one hour, an application at
        // 10:00 makes a designer at 11:00 with no further step. A second application matches no
        // row, so it changes neither that moment nor the names.
        var applied = database.Execute(
            $"""
            UPDATE users SET designer_from = {options.Clock.GetUtcNow() + options.ReviewTime},
                firstname = {firstName}, lastname = {lastName}, phone = {phone}, company = {company}
            WHERE id = {user.Id} AND designer_from IS NULL
            """);
        return applied == 1 ? Answer.Ok() : throw new Refusal(409, "You have applied already.");
    }
}
