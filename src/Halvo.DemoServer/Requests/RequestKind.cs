/*
 * Stored in SQLite as a number, so reordering would relabel old requests.
 */
namespace Halvo.DemoServer.Requests;

internal enum RequestKind
{
    Sample,
    Quotation,
}
