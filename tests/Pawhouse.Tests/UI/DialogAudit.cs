using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse.Tests.UI;

/// <summary>
/// Finds the dialogs of a world by what the kit marks and names every one built or dressed by hand: a shade the kit did
/// not lay, a dialog without its title ribbon, a ribbon or a close button of its own, or one out of the kit's places.
/// </summary>
internal static class DialogAudit
{
    /// <summary>The kit's dialogs found, and what is wrong with them or beside them.</summary>
    public static (List<KitDialog> Dialogs, List<string> Failures) Of(World world)
    {
        var nodes = world.Scenes.Select(s => s.Root).Append(world.Persistent.Root).Distinct().SelectMany(r => r.Descendants()).ToList();
        var failures = new List<string>();
        foreach (var shade in nodes.Where(n => n.Name == "shade" && n.Rect != null))
        {
            var layer = shade.Parent!;
            if (layer.GetComponent<KitDialog>() is { } own && own.Frame.Parent == layer) continue;
            // A shade may lie under several of the kit's panels that show one at a time.
            var panels = layer.Children.Where(c => c != shade && c.Rect != null).ToList();
            if (panels.Count == 0 || panels.Any(p => p.GetComponent<KitDialog>() == null)) failures.Add($"{layer.Path} is a dialog shaded by hand");
        }
        var dialogs = nodes.Select(n => n.GetComponent<KitDialog>()).OfType<KitDialog>().ToList();
        foreach (var dialog in dialogs) failures.AddRange(Check(dialog));
        return (dialogs, failures);
    }

    private static IEnumerable<string> Check(KitDialog dialog)
    {
        var path = dialog.Node.Path;
        var tint = dialog.Kind.Tint();
        if (dialog.Frame.GetComponent<Image>() is not { } frameImage || frameImage.Outline != tint)
            yield return $"{path}'s frame is not rimmed in the tint of a {dialog.Kind} dialog";
        var frame = UILayout.Resolve(dialog.Frame);
        var own = Own(dialog.Node).ToList();

        var ribbons = own.Where(n => n.Name == "title_band").ToList();
        if (dialog.Ribbon is not { Node.IsDestroyed: false } ribbon) yield return $"{path} has no title ribbon";
        else
        {
            if (ribbon.Color != tint) yield return $"{path}'s ribbon is not in the tint of a {dialog.Kind} dialog";
            var r = UILayout.Resolve(ribbon.Node);
            if (MathF.Abs(r.Center.X - frame.Center.X) > 0.5f || r.Size.Y != UiKit.RibbonHeight || r.Center.Y > frame.Top || r.Center.Y < frame.Top - UiKit.RibbonHeight)
                yield return $"{path}'s ribbon ({r}) does not hang from the middle of its frame's top edge ({frame})";
            // Clear of the strip the "got it" badge takes along the screen's top.
            var ceiling = UILayout.Resolve(dialog.Node).Size.Y / 2 - 80;
            if (r.Top > ceiling + 0.5f) yield return $"{path}'s ribbon reaches {r.Top:0}, over {ceiling:0}";
        }
        if (ribbons.Count != 1 || ribbons[0] != dialog.Ribbon.Node)
            yield return $"{path} has {ribbons.Count} title ribbons: " + string.Join(", ", ribbons.Select(n => n.Path));

        foreach (var close in own.Where(IsClose).Where(n => n != dialog.Close))
            yield return $"{close.Path} is a close button placed by hand";
        if (dialog.Close is { } kitClose)
        {
            var c = UILayout.Resolve(kitClose);
            var corner = new Vector2(frame.Right - UiKit.CloseInset, frame.Top - UiKit.CloseInsetTop);
            if (Vector2.Distance(c.Center, corner) > 0.5f || c.Size.X != UiKit.CloseSize)
                yield return $"{kitClose.Path} ({c}) is not in the corner of its frame ({frame})";
        }
    }

    /// <summary>A dialog's nodes, without the full-screen panels it holds (a game over the small-games panel), which answer for themselves.</summary>
    private static IEnumerable<Node> Own(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.GetComponent<KitDialog>() != null || child.Rect is { Stretch: true } && child.GetComponent<Landmark>() != null) continue;
            yield return child;
            foreach (var d in Own(child)) yield return d;
        }
    }

    /// <summary>A round button with the cross and no words: a close button, however it was made.</summary>
    public static bool IsClose(Node node) =>
        node.GetComponent<Button>() != null && node.Find("face/icon")?.GetComponent<Image>()?.Sprite?.Name == "icon_close" && node.Find("face/label") == null;
}
