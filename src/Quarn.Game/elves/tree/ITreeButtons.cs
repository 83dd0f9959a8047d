/// <summary>A screen of the tree, whose buttons (<see cref="TreeButtons"/>) work its <see cref="Screen"/>.</summary>
public interface ITreeButtons
{
    TreeScreen Screen { get; }
}
