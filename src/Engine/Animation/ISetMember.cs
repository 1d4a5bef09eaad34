namespace FireRescue.Engine.Animation;

/// <summary>A component that can sit in one <see cref="ComponentSet{T}"/>; the set keeps its slot.</summary>
internal interface ISetMember
{
    int SetSlot { get; set; }
}
