/*
 * Drives the account manager against the demo server and checks both what the caller is told and
 * what stays behind in the manager and the stored preferences. The constructor signs in, and xUnit
 * builds a new instance for each test, so each one starts with a logged-in user and an unused
 * quota. Misbehaviour of the server is staged through Faults, and the using scope around a fault
 * decides how long it lasts. The private helpers at the end reduce callbacks with many arguments
 * to tuples that can be compared in one assertion.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;
using Halvo.Testing;
using static Halvo.Core.Tests.API.FormExamples;

namespace Halvo.Core.Tests.Accounts;

/// <summary>What a user does once logged in, against the demo server.</summary>
public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// A quota of two is used up by one product sample and one design sample, which the history
    /// test relies on.
    /// </summary>
    private readonly TestClient client = new(options => options with { SampleQuota = 2 });

    public AccountTests() => client.SignIn();

    /// <summary>
    /// Read through the client on each use and not kept in a field, so that it also follows a
    /// Restart.
    /// </summary>
    private UserAccountManager Accounts => client.Accounts;

    /// <summary>
    /// Only for use while logged in, since a confirmed logout sets the user to null.
    /// </summary>
    private User User => Accounts.user!;

    public void Dispose() => client.Dispose();

    /// <summary>
    /// A refused edit (400) must leave the local name alone. The company can be set once: the
    /// second attempt gets 409, and "Studio" is still there after it and after the last edit, which
    /// names no company. The user type stays Customer throughout.
    /// </summary>
    [Fact]
    public void The_profile_changes_only_when_the_server_agrees()
    {
        var before = User.firstname;
        Assert.Equal(400, client.Call(done => Accounts.EditProfile("Mali", "Dee", "no phone", "", "", "", 0, done)).Code);
        Assert.Equal(before, User.firstname);

        Assert.Equal(200, client.Call(done => Accounts.BecomeDesign("Anan", "S", "0812345678", "Studio", done)).Code);
        Assert.Equal(409, client.Call(done => Accounts.BecomeDesign("Anan", "S", "0812345678", "Other", done)).Code);
        Assert.Equal(200, client.Call(done => Accounts.EditProfile("Mali", "Dee", "0899999999", "", "mali", "", 1, done)).Code);

        Assert.Equal(
            ("Mali", "0899999999", "mali", "Studio", UserGender.Male, UserType.Customer),
            (User.firstname, User.phone, User.line, User.company, User.gender, User.userType));
    }

    [Fact]
    public void An_uploaded_picture_replaces_the_placeholder_and_comes_back_at_the_next_login()
    {
        User.gender = UserGender.Female;
        Assert.Same(Accounts.defaultFemaleProfilePic, Accounts.ProfilePicture);
        var announced = new List<Texture2D>();
        Accounts.onUserProfileImageChange += announced.Add;

        var picture = new Texture2D(24, 16);
        // A 200 without the expected data counts as a failure. The listener is already attached
        // here, so the single announcement asserted below also proves that this failed upload
        // announced nothing.
        using (client.Server.Faults.Fail("user.editprofileimage", 200, """{"data": {}}"""))
            Assert.Equal(500, client.Call(done => Accounts.EditProfileImage(picture, done)).Code);
        Assert.Equal(200, client.Call(done => Accounts.EditProfileImage(picture, done)).Code);
        Assert.Same(Accounts.ProfilePicture, Assert.Single(announced));

        client.Restart();
        client.SignIn();
        Assert.Equal(24, Accounts.ProfilePicture!.Width);
        // The preference holds the path of a saved image file, not the image itself.
        Assert.Equal(24, FileUtil.ReadImageFromFile(PlayerPrefsUtil.GetString("profileIcon"))!.Width);
    }

    [Fact]
    public void A_picture_that_arrives_after_the_logout_is_dropped()
    {
        client.Call(done => Accounts.EditProfileImage(new Texture2D(8, 8), done));

        // The server never acts on this logout, so the held download still succeeds.
        using var keepToken = client.Server.Faults.Fail("user.logout", 200);
        // While the download is held the logout overtakes it, which gives the state under test:
        // logged out, yet still loading. Leaving the scope releases the download, and Settle lets
        // it arrive.
        using (client.Server.Faults.Hold("user.getimgprofile"))
        {
            Accounts.LoadUserProfileImage();
            Accounts.Logout(null);
            client.World.StepUntil(() => !Accounts.isLoggedIn);
            Assert.True(Accounts.isLoadingProfilePic);
        }

        client.World.Settle();
        Assert.False(Accounts.isLoadingProfilePic);
        // The late picture must be neither stored nor shown, or it would outlive the login it
        // belongs to.
        Assert.False(PlayerPrefsUtil.HasKey("profileIcon"));
        Assert.Same(Accounts.defaultMaleProfilePic, Accounts.ProfilePicture);
    }

    [Fact]
    public void Addresses_come_back_as_they_were_stored()
    {
        // With nothing stored yet the answer is an empty billing address with id 0, not null.
        Assert.Equal(0, Assert.IsType<BillingAddress>(GetAddress(AddressType.Billing).Address).addressID);

        client.Call(done => Accounts.AddOrUpdateShipping(Shipping, isAdding: true, done));
        client.Call(done => Accounts.AddOrUpdateBilling(Billing, isAdding: true, done));
        // Address equality ignores ids, as RecordTests shows, so the example matches although the
        // server gives the stored address an id of its own.
        Assert.Equal((200, Shipping), GetAddress(AddressType.Shipping));
        Assert.Equal((200, Billing), GetAddress(AddressType.Billing));

        // Fetched and not built by hand, so that it carries the stored id which the update needs
        // to find its record.
        var moved = (BillingAddress)GetAddress(AddressType.Billing).Address;
        moved.buildingInfo = "99 ถนนสาทร & Co";
        client.Call(done => Accounts.AddOrUpdateBilling(moved, isAdding: false, done));
        Assert.Equal((200, moved), GetAddress(AddressType.Billing));
    }

    /// <summary>
    /// The quota of 2 goes to 1 with the product sample and to 0 with the design sample; the two
    /// quotations in between cost nothing. After that both kinds of sample are refused with 429, so
    /// they draw on one quota.
    /// </summary>
    [Fact]
    public void Requests_show_in_the_history_until_the_sample_quota_is_used_up()
    {
        Assert.Equal(200, client.Call(done => Accounts.RequestProductSample(Sample, Design, done)).Code);
        var withPhoto = Quotation with { stampingTexPath = Photo("stamping.jpg") };
        Assert.Equal(200, client.Call(done => Accounts.RequestProductQuotation(withPhoto, Design, done)).Code);
        Assert.Equal(1050, Assert.Single(client.Await<List<SampleRequest>?>(Accounts.GetSampleRequests)!).bareProduct.id);
        Assert.Equal(RequestStatus.Pending, client.Await<List<QuotationRequest>?>(Accounts.GetQuotationRequests)![0].status);

        Assert.Equal(200, client.Await<long>(report => Accounts.RequestDesigntQuotation(
            Quotation, Zip(), Design, (code, _, _, _, _) => report(code))));
        Assert.Equal((200, 0), RequestDesignSample());

        Assert.Equal((429, -1), RequestDesignSample());
        Assert.Equal(429, client.Call(done => Accounts.RequestProductSample(Sample, Design, done)).Code);
    }

    [Fact]
    public void The_built_in_histories_need_no_server()
    {
        var accounts = client.Add(new UserAccountManager { requestsDataSource = UserAccountManager.DataSource.MockupDevice });

        Assert.NotEmpty(client.Await<List<SampleRequest>?>(accounts.GetSampleRequests)!);
        Assert.NotEmpty(client.Await<List<QuotationRequest>?>(accounts.GetQuotationRequests)!);
        // The sign-in has already left requests in this list, so only the accountant operations
        // are ruled out.
        Assert.DoesNotContain(client.Requests, request => request.Operation.StartsWith("accountant", StringComparison.Ordinal));
    }

    /// <summary>
    /// An unknown id gives 404, while a broken transfer and a 200 without content both give 500,
    /// all with a null path. The bytes are compared last, so the file from the first load must also
    /// survive the failed ones.
    /// </summary>
    [Fact]
    public void A_shared_design_comes_back_whole_or_not_at_all()
    {
        var zip = Zip();
        var id = client.Call(done => Accounts.ShareDesign(zip, done)).Payload.Long("shared_id");
        var path = LoadShared(id).Path!;

        Assert.Equal((404, null), LoadShared(id + 1));
        using (client.Server.Faults.CutOff("user.getsharedesign"))
            Assert.Equal((500, null), LoadShared(id));
        using (client.Server.Faults.Fail("user.getsharedesign", 200, "{}"))
            Assert.Equal((500, null), LoadShared(id));
        Assert.Equal(File.ReadAllBytes(zip), File.ReadAllBytes(path));
    }

    [Fact]
    public void Unreadable_answers_reach_the_caller_as_failures()
    {
        // One body spoils both answers: the address entry has no fields, and the sample list is a
        // number.
        const string Nonsense = """{"data": {"address_book": [{}], "sample_products": 7}}""";
        using var addresses = client.Server.Faults.Fail("user.getaddress", 200, Nonsense);
        using var samples = client.Server.Faults.Fail("accountant.getusersample", 200, Nonsense);

        Assert.Equal(500, GetAddress(AddressType.Shipping).Code);
        // This callback has no status code, so null, as opposed to an empty list, is what marks
        // the failure.
        Assert.Null(client.Await<List<SampleRequest>?>(Accounts.GetSampleRequests));
    }

    private (long Code, AddressDataBase Address) GetAddress(AddressType type) => client.Await<(long, AddressDataBase)>(
        report => Accounts.GetAddress((int)type, (code, _, address) => report((code, address))));

    private (long Code, int Remaining) RequestDesignSample() => client.Await<(long, int)>(
        report => Accounts.RequestDesignSample(Sample, Zip(), Design, (code, _, _, _, remaining) => report((code, remaining))));

    private (long Code, string? Path) LoadShared(long id) => client.Await<(long, string?)>(
        report => Accounts.LoadShareDesign(id, (code, _, _, path) => report((code, path))));
}
