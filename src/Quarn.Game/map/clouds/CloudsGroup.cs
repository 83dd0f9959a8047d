/// <summary>A layer of clouds, a random few of which drift.</summary>
public sealed class CloudsGroup : Component
{
    public const string Front = "front";

    /// <summary>Shown on the event map only.</summary>
    public const string Back = "back";

    public string _type = Front;

    /// <summary>How many drift. With fewer clouds than this, none does.</summary>
    public int _randomNum = 1;

    public List<Cloud> _clouds = [];

    public List<Cloud> _randomClouds { get; private set; } = [];

    public void Init()
    {
        if (_type == Back && !MapHelper.Instance.IsEventMap)
        {
            Node.Active = false;
            return;
        }

        if (_clouds.Count >= _randomNum)
            _randomClouds = GFuncs.RandomSortList(_clouds)[.._randomNum];
        foreach (Cloud cloud in _clouds)
            cloud.Node.Active = _randomClouds.Contains(cloud);
        foreach (Cloud cloud in _randomClouds)
            cloud.StartMove();
    }
}
