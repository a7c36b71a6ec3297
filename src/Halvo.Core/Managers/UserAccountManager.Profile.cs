using Halvo.Core.API;
using Halvo.Core.API.Account;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;

namespace Halvo.Core.Managers;

public sealed partial class UserAccountManager
{
    /// <summary>The record that an answer will change. After a logout it is a blank one, and the server refuses.</summary>
    private User Account => user ?? new User();

    /// <summary>An empty text leaves that detail as it is.</summary>
    public void EditProfile(
        string firstname, string lastname, string phone, string facebook, string lineID, string companyName, int gender,
        ResultCallback? callback)
    {
        var account = Account;
        var request = new EditProfileDataRequest(
            account.userID, firstname, lastname, phone, facebook, lineID, companyName, gender);
        EditProfileAPI.Instance.EditProfile(request, OnSuccess(Apply, callback));

        void Apply()
        {
            account.firstname = Either(firstname, account.firstname);
            account.lastname = Either(lastname, account.lastname);
            account.phone = Either(phone, account.phone);
            account.facebook = Either(facebook, account.facebook);
            account.line = Either(lineID, account.line);
            account.company = Either(companyName, account.company);
            account.gender = gender == 0 ? UserGender.Female : UserGender.Male;
        }

        static string Either(string given, string kept) => string.IsNullOrEmpty(given) ? kept : given;
    }

    /// <summary>The user's type changes only once the maker has approved, and shows at a later login.</summary>
    public void BecomeDesign(string firstname, string lastname, string phone, string companyName, ResultCallback? callback)
    {
        var account = Account;
        BecomeDesignAPI.Instance.BecomeDesign(new(firstname, lastname, phone, companyName), OnSuccess(Apply, callback));

        void Apply()
        {
            (account.firstname, account.lastname, account.phone, account.company) = (firstname, lastname, phone, companyName);
            Log.Info("Become Design success");
        }
    }
}
