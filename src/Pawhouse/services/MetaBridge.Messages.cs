using System.Globalization;

namespace Pawhouse;

// Messages from the service library: a method name and one string. They are input from outside the
// game, so anything that does not parse is logged and dropped, never raised.
public sealed partial class MetaBridge
{
    /// <summary>The most coins one offer-wall message may credit; more is taken for a fault.</summary>
    public const int MaxOfferCoins = 1_000_000;

    /// <summary>The names of the messages the bridge takes.</summary>
    public static readonly string[] MessageNames =
        ["invokeMetaCallback", "onPurchaseItemComplete", "onRepeatPurchaseItemComplete", "onFinishWatchVideo", "onFinishWatchGift", "onFinishOffer"];

    /// <summary>Delivers a message by its method name; false when the bridge has no such method.</summary>
    public static bool Receive(string method, string payload)
    {
        Action<string>? handle = method switch
        {
            "invokeMetaCallback" => invokeMetaCallback,
            "onPurchaseItemComplete" => onPurchaseItemComplete,
            "onRepeatPurchaseItemComplete" => onRepeatPurchaseItemComplete,
            "onFinishWatchVideo" => onFinishWatchVideo,
            "onFinishWatchGift" => onFinishWatchGift,
            "onFinishOffer" => onFinishOffer,
            _ => null,
        };
        handle?.Invoke(payload);
        return handle != null;
    }

    /// <summary>"code,payload": the code in decimal, then everything after the first comma.</summary>
    public static void invokeMetaCallback(string msg)
    {
        var comma = msg.IndexOf(',');
        if (comma < 0 || !TryDecimal(msg[..comma], out var code))
        {
            Log("ignored service message: " + Shown(msg));
            return;
        }
        Dispatch(code, msg[(comma + 1)..]);
    }

    private static void Dispatch(int code, string payload)
    {
        Log(code.ToString(CultureInfo.InvariantCulture) + " : " + Shown(payload));
        switch (code)
        {
            case SVC_PURCHASE_INIT:
                if (IsProductId(payload)) SdkContorl.instance?.SuccessCallBack(payload);
                break;
            case SVC_IAP_RESTORE:
                var parts = payload.Split(',');
                Log("恢复内购返回=========>  " + parts.Length.ToString(CultureInfo.InvariantCulture));
                foreach (var sku in parts)
                    if (sku.Length > 0) onPurchaseItemComplete("0," + sku);
                break;
            case SVC_PURCHASE_PURCHASE_VERIFY:
                onPurchaseItemComplete(payload);
                break;
        }
    }

    /// <summary>"result,productId": 0 success, 1 failure, 2 cancelled.</summary>
    public static void onPurchaseItemComplete(string info)
    {
        if (info.Length == 0) return;
        var parts = info.Split(',');
        if (parts.Length < 2 || !TryDecimal(parts[0], out var result) || !IsProductId(parts[1]))
        {
            Log("ignored purchase message: " + Shown(info));
            return;
        }
        S.PurchaseItemComplete?.Invoke(result, parts[1]);
    }

    public static void onRepeatPurchaseItemComplete(string info) => onPurchaseItemComplete(info);

    /// <summary>Sent once for each video watched to the end; the reward is granted on it alone.</summary>
    public static void onFinishWatchVideo(string info) => S.FinishWatchVideo?.Invoke();

    public static void onFinishWatchGift(string info) => S.FinishWatchGift?.Invoke();

    /// <summary>Coins earned on the offer wall, in decimal: 1 to <see cref="MaxOfferCoins"/>.</summary>
    public static void onFinishOffer(string info)
    {
        if (!TryDecimal(info, out var coins) || coins is <= 0 or > MaxOfferCoins)
        {
            Log("ignored offer message: " + Shown(info));
            return;
        }
        S.FinishOffer?.Invoke(coins);
    }

    /// <summary>
    /// Store product ids are letters, digits, dots, dashes and underscores; anything else (an empty
    /// part, spaces, control characters) is no product of any store.
    /// </summary>
    private static bool IsProductId(string id) =>
        id.Length is > 0 and <= 150 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>A message as the log shows it: one line, cut short, so no payload can flood or forge the log.</summary>
    private static string Shown(string text)
    {
        const int longest = 200;
        var cut = text.Length > longest ? text[..longest] + "…" : text;
        return string.Create(cut.Length, cut, static (span, s) =>
        {
            for (var i = 0; i < s.Length; i++) span[i] = char.IsControl(s[i]) ? '?' : s[i];
        });
    }

    private static bool TryDecimal(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
