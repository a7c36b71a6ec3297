using Avalonia;

namespace Halvo.App.Tests.Home;

public sealed class HomePageTests
{
    [Theory]
    [InlineData("English", "en", "Explore our favourite glass", "Search", "News", "Molvaro: our deepest glass yet")]
    [InlineData("Thai", "th", "ชมกระจกที่เราคัดสรร", "ค้นหา", "ข่าวสาร", "โมลวาโร กระจกที่มีมิติลึกที่สุดของเรา")]
    public void Look(string language, string l, string hero, string search, string news, string post)
    {
        using var app = new AppDriver(new Launch { Language = language }).SignIn(Halvo.Testing.TestClient.Customer).Settle().Screenshot($"home-{l}-1");
        app.Wheel(new Point(200, 300), -30).Screenshot($"home-{l}-2");
        app.Tap(hero).Settle().Screenshot($"home-{l}-3").Escape();
        app.Tap(search).Type("br").Wait(0.5f).Screenshot($"home-{l}-4").Escape();
        app.Tap(news).Settle().Screenshot($"home-{l}-5").Tap(post).Settle().Screenshot($"home-{l}-6");
        app.Wheel(new Point(200, 300), -30).Screenshot($"home-{l}-7");
        Halvo.App.Home.HomeActivity.Current.SetActiveHelp(true);
        app.Screenshot($"home-{l}-8");
    }
}
