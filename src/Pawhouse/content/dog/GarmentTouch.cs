using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Makes a worn garment part of the puppy for a touch: a box round its meshes, tagged as the body part
/// it sits on. Without it a touch on a hat that stands above the head would go on to whatever the room
/// has behind the puppy. The box hangs on the garment, so it is there only while the garment is worn.
/// </summary>
public static class GarmentTouch
{
    public const string ColliderName = "col_garment";

    public static void Cover(Node garment, string partTag)
    {
        if (!Matrix4x4.Invert(garment.WorldMatrix, out var toGarment)) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var node in garment.Descendants())
        {
            if (node.GetComponent<MeshRenderer>() == null) continue;
            // Every mesh is a unit shape scaled to its size, so its corners bound it.
            var toHere = node.WorldMatrix * toGarment;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = Vector3.Transform(new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f), toHere);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) return;
        var box = garment.Add(ColliderName);
        box.Tag = partTag;
        box.AddComponent(new BoxCollider { Center = (min + max) / 2, Size = max - min });
    }
}
