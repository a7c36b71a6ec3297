using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record SignUpDataRequest(
    string firstname, string lastname, string phoneNumber, int gender, DateTime birthDate, string email, string password,
    string facebook, string lineID, int userType, string companyName, string career, string productTarget, string country);

/// <summary>Opens an account; 400 carries the form errors.</summary>
public sealed class SignUpAPI : MonoSingleton<SignUpAPI>
{
    public void SignUp(SignUpDataRequest request, ResultCallback? callback) =>
        new SignUpDataMethod { endpoint = this }.SignUp(request, callback);
}

public sealed class SignUpDataMethod : ResultMethod
{
    public override string methodName => "user.signup";

    public void SignUp(SignUpDataRequest request, ResultCallback? callback) => Post(
        callback,
        ("firstname", request.firstname),
        ("lastname", request.lastname),
        ("phone", request.phoneNumber),
        ("gender", request.gender),
        ("dob", request.birthDate),
        ("email", request.email),
        ("password", request.password),
        ("facebook", request.facebook),
        ("lineid", request.lineID),
        ("user_type", request.userType),
        ("company_name", request.companyName),
        ("career", request.career),
        ("product_target", request.productTarget),
        ("country", request.country));
}
