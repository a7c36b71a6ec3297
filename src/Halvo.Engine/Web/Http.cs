using System.Net;
using System.Text;

namespace Halvo.Engine.Web;

/// <summary>The run's one HTTP client. Take it on the main thread and use it inside a job.</summary>
public static class Http
{
    /// <summary>It keeps no cookies and no time-out of its own, and validates certificates as the platform does.</summary>
    public static HttpClient Client => World.Current.Find<HttpClient>() ?? World.Current.Provide(Create());

    private static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            Proxy = new DirectToLoopback(HttpClient.DefaultProxy),

            // Otherwise one stored token outside ASCII would make every later request fail, the next login too.
            RequestHeaderEncodingSelector = (_, _) => Encoding.Latin1,
        };
        // What is read whole is a picture or a page; documents have their own bound and files go to disk.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = 32 << 20 };
    }

    /// <summary>A proxy set in the environment could never reach a server on this machine.</summary>
    private sealed class DirectToLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get => system.Credentials; set => system.Credentials = value; }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
