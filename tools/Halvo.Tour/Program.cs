/*
 * Drives the application through a scripted tour and saves it as an animated WebP among the
 * application's assets. Steps on film are recorded, while steps on app happen between frames, so
 * their result first shows in the next filmed step. The order matters, as later steps need the
 * pages that earlier ones opened.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.Driver;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Rooms;
using Halvo.Testing;
using Halvo.Tour;
using Halvo.UI.Controls;

const string Product = "Ripple";

using var app = new AppDriver().SignIn(TestClient.Designer);
var film = new Recorder(app);
FitWindowToSlide();

film.Say("Welcome to Halvo", "ยินดีต้อนรับสู่ Halvo").Hold(1.7f).Tap("Catalog");

film.Say("Find glass for every room", "เลือกกระจกที่เหมาะกับทุกห้อง").Hold(0.7f).Tap("Interior");
film.Hold(0.7f).Tap("Bathroom").Hold(0.5f).Tap("Atelier").Hold(0.8f).Tap("Tessaline Clear").Hold(0.8f).Tap(Product);

film.Say("Turn it in the light", "หมุนชมกระจกรับแสง").Hold(0.5f);
var glass = app.CentreOf(app.Find<CameraView>("3D view of the glass"));
// The finger stays 90 below the centre and swings sideways: 60 right at a quarter of the time, 60
// left at three quarters, then back to where it began.
film.Drag(3, time => glass + new Vector(60 * Math.Sin(time * Math.Tau), 90)).Hold(0.2f).Tap("Estimate price");

film.Say("Know the price of your size", "ประเมินราคาตามขนาดของคุณ").Hold(0.4f);
app.Type("Width", "1200");
film.Hold(0.3f);
app.Type("Height", "900");
film.Hold(0.3f).Tap("Calculate").Hold(1.4f);

app.Tap("Done").Tap("Save to library").Escape().Tap("Area design").Tap("Furnished 3D rooms").Tap("Bathroom").Shows("Next view");
FitWindowToSlide();

// Single throws unless exactly one room is found, so this must follow the steps that open it.
var room = SceneManager.FindAll<Room>().Single();
film.Say("Designers try it in a room", "นักออกแบบลองติดตั้งในห้องได้").Hold(0.7f).Tap("Next view");
film.WatchWhile(() => room.Stations.isAnimationLock).Hold(0.3f);
var marker = app.Find<Button>("Shower screen");
film.Tap(marker.TranslatePoint(new Rect(marker.Bounds.Size).Center, app.Window)!.Value).Hold(0.6f).Tap(Product);
app.Settle().Escape();
film.Hold(2);

var clip = film.Clip.ToBytes();
File.WriteAllBytes(Path.Combine(Repository.Root, "src", "Halvo.UI", "Assets", "Videos", "tutorial.webp"), clip);
Console.WriteLine(FormattableString.Invariant($"Filmed {film.Clip.Length.TotalSeconds:0.0} s in {clip.Length / 1024} KB."));

// In the proportions of its place on the slide, also for the room, which would lie on its side.
void FitWindowToSlide() => (app.Window.Width, app.Window.Height) = (432, 714);
