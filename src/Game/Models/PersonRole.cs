using System.Numerics;
using static FireRescue.Game.Models.PersonRig;

namespace FireRescue.Game.Models;

/// <summary>Whom a <see cref="PersonPose"/> poses.</summary>
public enum PersonRole
{
    /// <summary>Lies or sits hurt ("RandomAnimation" 0–5), is carried ("CharacterPick") or follows ("CharacterFollow").</summary>
    Injured,
    /// <summary>Stands and watches; falls over and lies while "FallStand" is set.</summary>
    Bystander,
}
