/*
 * Fills a row from a news item and wires the item's first button. Init shows the texts through the
 * base row, then SetAction gives the button one click handler chosen by behaviour. For a gift code
 * that handler is Redeem, which sends the code and turns the reply into a stored mark, the row's
 * look and perhaps a dialog.
 */
using Dorvalo.Game.Services.News;
using Dorvalo.NewsModule.Messages;
using static Dorvalo.NewsModule.Messages.UseGitCardResponse;

namespace Dorvalo.Game.Menu.News;

using News = Entity.News;

/// <summary>A news item, perhaps with a button that opens a link or redeems a gift code.</summary>
public sealed class NewsItem : MessageRow
{
    static EmailNewsApi Api => EmailNewsApi.Instance;

    public void Init(News news)
    {
        // Show hides the button container, so it has to run before the button is turned on below.
        Show(news, news.title, news.body, news.publishDate);
        if (news.buttons is [{ } first, ..])
        {
            card.buttonContainer.Active = true;
            card.buttonTxt.Text = first.text;
            SetAction(first.behaviour, first.data ?? "");
        }

        Api.saveAll();
    }

    public void SetAction(News.Behaviour behaviour, string data)
    {
        // Without this, a second call would leave two handlers and one click would act twice.
        card.button.RemoveAllListeners();
        if (behaviour == News.Behaviour.openGiftCard)
        {
            // A code already used hides the container that Init has just turned on.
            Collected(Api.getCodeUsed(data));
            card.button.Clicked += () => Redeem(data);
        }
        else if (behaviour == News.Behaviour.OpenLink)
        {
            card.button.Restyle(ButtonLook.Blue);
            card.button.Clicked += () => Outside.Open(data);
        }
    }

    void Redeem(string code)
    {
        // Blocks a second request for the code while this one is pending; the reply handler lifts
        // the block before any early return.
        card.button.Interactable = false;
        Api.useGiftCode(
            code,
            (error, reply) =>
            {
                card.button.Interactable = true;
                if (error != null || reply == null)
                {
                    if (error?.message is { } message)
                        Dialog.OpenDefault(message);
                    return;
                }

                // A code that can never be redeemed is put away; one that has not started yet keeps its button.
                if (reply.res || IsFinal(reply.errorType))
                    Api.setCodeUsed(code);
                if (reply is { res: true } or { errorType: ErrorType.UseBefor })
                    Collected(true);

                if (reply.res)
                    card.buttonTxt.Text = "used";
                else if (GiftCodeRefusal.TextOf(reply) is { } complaint)
                    Dialog.OpenDefault(complaint);
            }
        );
    }

    static bool IsFinal(ErrorType refusal) =>
        refusal is ErrorType.NotExist or ErrorType.ExpiredForTime or ErrorType.ExpiredForUse or ErrorType.UseBefor;
}
