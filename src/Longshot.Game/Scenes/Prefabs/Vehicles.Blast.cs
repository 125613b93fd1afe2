using System.Numerics;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;

namespace Longshot.Game.Scenes.Prefabs;

public static partial class Vehicles
{
    /// <summary>
    /// Makes a built vehicle one a shot blows up: tagged "CarBlast", a box round its body of
    /// <paramref name="size"/> (wheels on the ground), and a hidden blast over each tyre. Returns the
    /// blasts and the tyres, paired by index, for the scenario's <c>blastParticles</c> and <c>carTire</c>.
    /// </summary>
    public static (SceneObject[] Blasts, SceneObject[] Tyres) Explosive(SceneObject vehicle, Vector3 size)
    {
        vehicle.Tag = Res.CAR_BLAST;
        var body = vehicle.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        body.Size = size;
        var tyres = Tyres(vehicle);
        var blasts = new SceneObject[tyres.Length];
        for (var i = 0; i < tyres.Length; i++)
        {
            var over = tyres[i].Transform.LocalPosition;
            blasts[i] = Blasts.Create($"Blast {i + 1}", vehicle.Transform, new Vector3(over.X * 0.6f, size.Y * 0.6f, over.Z * 0.7f));
        }

        return (blasts, tyres);
    }
}
