namespace QuarnFramework;

/// <summary>A manager or helper of which a run has one.</summary>
public interface ISingleton
{
    void Init();
}
