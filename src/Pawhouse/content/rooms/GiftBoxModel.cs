/*
 * Builds the gift box under a marker point in the living room, out of primitive meshes, and gives
 * it its drop and open animations. The parts nest: gift holds the touch area and the sparkles, box
 * inside it is the node that both clips animate, and lid inside box is moved by the path "lid".
 * Build needs the living room to exist first, and it leaves gift and its sparkles inactive,
 * handing both to the GameControl, through which they can be shown.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The living room's gift box: a pink box tied with a yellow ribbon and bow. It drops in from above
/// with a squash as it lands (and its tick), and a tap pops the lid off amid sparkles.
/// </summary>
public static class GiftBoxModel
{
    /// <summary>
    /// Mesh sizes and the lid's rest height scale with this, but clip offsets such as the 2.6 drop
    /// height are fixed units.
    /// </summary>
    private const float Size = 0.5f;
    /// <summary>
    /// Drop places keys up to LandAt + 0.22 = 0.77, so DropSeconds has to stay above that to keep
    /// its keys in order.
    /// </summary>
    private const float DropSeconds = 0.9f, LandAt = 0.55f, OpenSeconds = 0.8f;
    private static readonly Color Box = Color.Hex("#FF7BA6"), BoxDark = Color.Hex("#E9588A"), Ribbon = Color.Hex("#FFD25A");

    public static void Build(GameControl home)
    {
        var room = home.LivingRoom;
        var point = room.FindDeep(LivingRoomScene.GiftBoxPoint)!;
        var gift = UiKit.Mark(point.Add("GiftBox"));
        var box = gift.Add("box");
        // The same 18 degrees ends the turn in Drop, so change both together.
        box.LocalRotation = Props.Euler(new Vector3(0, 18, 0));
        // The body is 0.42 high and centred at 0.21, which puts its base at y = 0, so squashing
        // the box presses it towards the floor.
        Props.Mesh(box, "body", MeshShape.RoundedBox, new Vector3(0, Size * 0.42f, 0), new Vector3(Size, Size * 0.84f, Size), Box, 0.42f);
        // Slightly wider than the body (0.51 against 0.5), so the ribbon stands proud instead of
        // sharing its faces.
        Props.Mesh(box, "band_x", MeshShape.Box, new Vector3(0, Size * 0.42f, 0), new Vector3(Size * 1.02f, Size * 0.85f, Size * 0.16f), Ribbon);
        Props.Mesh(box, "band_z", MeshShape.Box, new Vector3(0, Size * 0.42f, 0), new Vector3(Size * 0.16f, Size * 0.85f, Size * 1.02f), Ribbon);
        var lid = box.Add("lid");
        lid.LocalPosition = new Vector3(0, Size * 0.84f, 0);
        Props.Mesh(lid, "top", MeshShape.RoundedBox, new Vector3(0, Size * 0.09f, 0), new Vector3(Size * 1.1f, Size * 0.2f, Size * 1.1f), BoxDark);
        Props.Mesh(lid, "band_x", MeshShape.Box, new Vector3(0, Size * 0.09f, 0), new Vector3(Size * 1.12f, Size * 0.21f, Size * 0.16f), Ribbon);
        Props.Mesh(lid, "band_z", MeshShape.Box, new Vector3(0, Size * 0.09f, 0), new Vector3(Size * 0.16f, Size * 0.21f, Size * 1.12f), Ribbon);
        foreach (var side in new[] { -1f, 1f })
            Props.Mesh(lid, "bow", MeshShape.Torus, new Vector3(side * Size * 0.16f, Size * 0.3f, 0), new Vector3(Size * 0.26f, Size * 0.26f, Size * 0.12f), Ribbon,
                euler: new Vector3(0, 0, side * 35));
        Props.Mesh(lid, "knot", MeshShape.Sphere, new Vector3(0, Size * 0.24f, 0), new Vector3(Size * 0.14f), Ribbon.Scale(0.92f));
        // Sits on the animated node because the Drop clip calls its BoxSound by name.
        box.AddComponent<GiftBoxVoice>();
        AddStates(box, [Drop(), Open()]);
        Touch(gift, "GiftBox", new Vector3(0, Size * 0.55f, 0), new Vector3(Size * 1.4f, Size * 1.3f, Size * 1.4f));

        var sparkle = UiKit.Mark(gift.Add("GiftBox_Effect"));
        for (var i = 0; i < 7; i++)
        {
            // Spaces seven stars evenly round a circle, while i % 3 cycles their heights through
            // 0.45, 0.575 and 0.7.
            var a = i * MathF.Tau / 7;
            var star = Props.Mesh(sparkle, "spark_" + i, MeshShape.Sphere,
                new Vector3(MathF.Cos(a) * Size * 0.9f, Size * (0.9f + 0.25f * (i % 3)), MathF.Sin(a) * Size * 0.9f), new Vector3(0.07f), Color.Hex("#FFF3A0"), emission: 0.9f);
            star.AddComponent(new Twinkle { Period = 0.7f + 0.1f * i, Phase = i / 7f, Amount = 0.7f });
        }
        sparkle.SetActive(false);
        gift.SetActive(false);
        home.GiftBox = gift;
        home.GiftBox_Effect = sparkle;
    }

    // Falls from above the room, squashes on landing (the tick) and springs back.
    private static AnimationClip Drop()
    {
        var clip = new AnimationClip(GameControl.GiftBoxDrop, DropSeconds);
        Move(clip, "", K(0, new Vector3(0, 2.6f, 0)), K(LandAt, Vector3.Zero, Ease.InQuad), K(LandAt + 0.15f, new Vector3(0, 0.12f, 0), Ease.OutQuad),
            K(DropSeconds, Vector3.Zero, Ease.InQuad));
        // The stretch holds until landing, and the deepest squash comes 0.08 seconds later, at
        // 0.63.
        Scale(clip, "", K(0, new Vector3(0.9f, 1.1f, 0.9f)), K(LandAt, new Vector3(0.9f, 1.1f, 0.9f)), K(LandAt + 0.08f, new Vector3(1.2f, 0.75f, 1.2f)),
            K(LandAt + 0.22f, new Vector3(0.95f, 1.06f, 0.95f)), K(DropSeconds, Vector3.One));
        Turn(clip, "", K(0, new Vector3(0, -40, 0)), K(LandAt, new Vector3(0, 18, 0), Ease.OutQuad), K(DropSeconds, new Vector3(0, 18, 0)));
        // A box opened before comes back closed.
        var top = new Vector3(0, Size * 0.84f, 0);
        Move(clip, "lid", K(0, top), K(DropSeconds, top));
        Turn(clip, "lid", K(0, Vector3.Zero), K(DropSeconds, Vector3.Zero));
        clip.AddEvent(LandAt, nameof(GiftBoxVoice.BoxSound));
        return clip;
    }

    // The box squashes, then the lid pops up, tips and floats; the box keeps it off until it is hidden.
    private static AnimationClip Open()
    {
        var clip = new AnimationClip(GameControl.GiftBoxTouch, OpenSeconds);
        Scale(clip, "", K(0, Vector3.One), K(0.12f, new Vector3(1.15f, 0.82f, 1.15f)), K(0.3f, new Vector3(0.95f, 1.08f, 0.95f)), K(OpenSeconds, Vector3.One));
        // Must equal the lid's position in Build and in Drop, or the lid jumps as the clip starts.
        var top = new Vector3(0, Size * 0.84f, 0);
        // The lid stays put for 0.12 seconds while the box squashes, rises from 0.42 to 0.97, then
        // ends off the box at 0.77.
        Move(clip, "lid", K(0, top), K(0.12f, top), K(0.4f, top + new Vector3(0.12f, 0.55f, 0), Ease.OutQuad), K(OpenSeconds, top + new Vector3(0.3f, 0.35f, 0.1f)));
        Turn(clip, "lid", K(0, Vector3.Zero), K(0.12f, Vector3.Zero), K(0.4f, new Vector3(0, 0, -35)), K(OpenSeconds, new Vector3(10, 0, -60)));
        return clip;
    }
}
