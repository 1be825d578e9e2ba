using System.Net;
using System.Web;
using Microsoft.AspNetCore.Http;

namespace Dorvalo.LocalServer.Core;

/// <summary>A browser's request for a <see cref="Page"/>.</summary>
sealed class Visit(HttpRequest request, string body)
{
    /// <summary>The secret in the page's address, which says what the visit is about.</summary>
    public string Ticket => request.Query["ticket"].ToString();

    /// <summary>The page's button was pressed.</summary>
    public bool IsSubmitted => HttpMethods.IsPost(request.Method);

    /// <summary>What was typed into the page's field.</summary>
    public string Input => HttpUtility.ParseQueryString(body)["input"]?.Trim() ?? "";

    public static Refusal Expired() => new(HttpStatusCode.NotFound, "unknown-ticket", "این پیوند دیگر معتبر نیست.");
}

/// <summary>A page in the place of Telegram or a bank: a line of text, with a button and a field if they are named.</summary>
sealed record Page(string Text, string? Button = null, string? Field = null)
{
    public static Page Done { get; } = new("انجام شد! حالا به بازی برگردید.");

    public Web.Answer ToAnswer() =>
        new(
            "text/html",
            $$"""
            <!doctype html>
            <html lang="fa" dir="rtl">
            <meta name="viewport" content="width=device-width">
            <title>Dorvalo</title>
            <style>
              body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: #06191f; font: 20px sans-serif }
              form { display: grid; gap: 20px; max-width: 420px; padding: 36px; border: 10px solid #93522a; border-radius: 28px;
                     background: #fff7dc; color: #3a1a0a; text-align: center }
              input, button { padding: 12px; border: 3px solid #3a1a0a; border-radius: 14px; font: inherit }
              button { background: #4fbd1c; color: #fff; font-weight: bold; cursor: pointer }
            </style>
            <form method="post">
              <b>{{WebUtility.HtmlEncode(Text)}}</b>
              {{Tag("""<input name="input" dir="ltr" placeholder="{0}" required autofocus>""", Field)}}
              {{Tag("<button>{0}</button>", Button)}}
              <small>این صفحه روی همین رایانه است و چیزی به بیرون نمی‌فرستد.</small>
            </form>
            """
        );

    static string Tag(string format, string? label) =>
        label is null ? "" : string.Format(format, WebUtility.HtmlEncode(label));
}
