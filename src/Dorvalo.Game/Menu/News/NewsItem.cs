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
        card.button.RemoveAllListeners();
        if (behaviour == News.Behaviour.openGiftCard)
        {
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
        card.button.Interactable = false;
        Api.useGiftCode(
            code,
            (error, reply) =>
            {
                card.button.Interactable = true;
                if (reply is { res: true } or { errorType: ErrorType.UseBefor })
                {
                    Api.setCodeUsed(code);
                    Collected(true);
                }

                if (reply is { res: true })
                    card.buttonTxt.Text = "used";
                else if ((reply == null ? error?.message : GiftCodeRefusal.TextOf(reply)) is { } complaint)
                    Dialog.OpenDefault(complaint);
            }
        );
    }
}
