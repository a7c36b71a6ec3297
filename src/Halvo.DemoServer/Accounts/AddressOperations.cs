/*
 * Keeps each address as a JSON document in the addresses table, beside its user and type. Add and
 * Update both pass the form through Read, which checks it and returns the type and the JSON to
 * store; Get parses that JSON again and puts the row's id into it. The queries of Get and Update
 * filter by the signed-in user's id, so somebody else's address is answered like one that does not
 * exist.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Halvo.DemoServer.Http;
using Halvo.DemoServer.Storage;
using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Accounts;

/// <summary>A user's address book: one shipping address (type 0) and one billing address (type 1).</summary>
internal sealed class AddressOperations(Database database)
{
    public void Map(Api api)
    {
        api.Get("user.getaddress", Get);
        api.Post("user.addaddress", Add);
        api.Post("user.updateaddress", Update);
    }

    private IResult Get(Call call, User user)
    {
        var type = call.Number(0);
        var book = database.Rows($"SELECT id, document FROM addresses WHERE user_id = {user.Id} AND type = {type}", row =>
        {
            var address = JsonNode.Parse(row.GetString(1))!;
            // The stored JSON does not hold the id, which the row only gets on insertion, so it is
            // added on the way out.
            address["address_id"] = row.GetInt64(0);
            return address;
        });
        return book.Count > 0 ? Answer.Ok(new { address_book = book }) : throw Refusal.NotFound();
    }

    private IResult Add(Call call, User user)
    {
        var (type, document) = Read(call.Form);
        // When the row conflicts with an existing one, OR IGNORE inserts nothing and RETURNING
        // yields no row. The null id then becomes the 409 below.
        var id = database.Number(
            $"INSERT OR IGNORE INTO addresses (user_id, type, document) VALUES ({user.Id}, {type}, {document}) RETURNING id");
        return Answer.Ok(new { address_id = id ?? throw new Refusal(409, "You have an address of this type already.") });
    }

    private IResult Update(Call call, User user)
    {
        var id = call.Form.Id("address_id");
        var (type, document) = Read(call.Form);
        // The type is part of the condition, so an address cannot change its type: sending
        // address_type 1 for a row of type 0 updates nothing and ends in 404.
        var updated = database.Execute(
            $"UPDATE addresses SET document = {document} WHERE id = {id} AND user_id = {user.Id} AND type = {type}");
        return updated == 1 ? Answer.Ok(new { address_id = id }) : throw Refusal.NotFound();
    }

    private static (int Type, string Document) Read(Form form)
    {
        var address = new
        {
            fullname = form.Required("fullname"),
            address = form.Required("address"),
            country = ReadPlace(form, "country"),
            province = ReadPlace(form, "province"),
            city = ReadPlace(form, "city"),
            district = ReadPlace(form, "district"),
            post_code = ReadPlace(form, "post_code"),
            tel = form.Phone("tel"),
            location_type = form.Number("location_type", 0, 1),
            juristic_type = form.Number("juristic_type", 0, 1),
            address_type = form.Number("address_type", 0, 1),
            tax_id = form.Optional("tax_id"),
            branch_code = form.Optional("branch_code"),
        };
        // For "Bangkok|10200" element 1 is "10200". Without a bar it is null, which fails the
        // parse below instead of throwing. Unlike the other places, a post code needs its second
        // half.
        var postcode = address.post_code.Split('|').ElementAtOrDefault(1);
        form.Check("post_code", int.TryParse(postcode, CultureInfo.InvariantCulture, out _), "must be a number");
        form.Validate();
        return (address.address_type, Answer.ToJson(address));
    }

    // Either half may be empty: not every country has every level.
    private static string ReadPlace(Form form, string field)
    {
        var place = form.Required(field);
        form.Check(field, place.Contains('|'), "must be a name and a code, joined by a vertical bar");
        return place;
    }
}
