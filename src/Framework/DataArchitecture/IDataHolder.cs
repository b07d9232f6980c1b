namespace Tessel.DataArchitecture;

/// <summary>A data source with named change channels: channel i is bit i of the mask; -1 means every channel.</summary>
public interface IDataHolder
{
    Action<int>? OnDataChanged { get; set; }

    string[] DataChannelLabels { get; }
}
