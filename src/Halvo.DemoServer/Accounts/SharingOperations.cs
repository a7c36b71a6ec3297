using System.Security.Cryptography;
using Halvo.DemoServer.Http;
using Halvo.DemoServer.Storage;
using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Accounts;

/// <summary>Area designs that one user uploads and another fetches by the number in a QR code.</summary>
internal sealed class SharingOperations(Database database)
{
    public void Map(Api api)
    {
        api.Post("user.shareareadesign", Share);
        api.Get("user.getsharedesign", (call, _) => Fetch(call.Number(0)));
    }

    private IResult Share(Call call, User user)
    {
        var package = call.Form.File("zip_design_file", FileKind.Zip);
        call.Form.Validate();

        // The number is all that guards photos of somebody's home. 53 bits pass through any JSON reader unharmed.
        var id = (long)(BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong))) >> 11);
        database.Execute($"INSERT INTO shared_designs (id, user_id, package) VALUES ({id}, {user.Id}, {package})");
        return Answer.Ok(new { shared_id = id });
    }

    private IResult Fetch(long id) => Results.Bytes(
        database.Bytes($"SELECT package FROM shared_designs WHERE id = {id}") ?? throw Refusal.NotFound(),
        "application/octet-stream");
}
