using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>An editable, sorted list of preset names; every change marks it dirty.</summary>
public sealed class NamesDatabase : ConfigAsset
{
    public bool isDirty;

    public List<string>? data;

    public int Count => data?.Count ?? 0;

    public bool IsEmpty => Count == 0;

    public bool IsNull => data is null;

    /// <summary>Creates the list when missing.</summary>
    public void Init()
    {
        data ??= [];
        isDirty = true;
    }

    /// <summary>Adds a trimmed, non-empty name that is not there yet, and keeps the list sorted.</summary>
    public void Add(string name)
    {
        var trimmed = name?.Trim() ?? "";
        if (trimmed.Length == 0 || Contains(trimmed))
        {
            return;
        }
        Init();
        data!.Add(trimmed);
        Sort();
    }

    public bool Contains(string name) => data?.Contains(name) ?? false;

    public int IndexOf(string name) => data?.IndexOf(name) ?? -1;

    /// <summary>The name at <paramref name="index"/>, or "" outside the list.</summary>
    public string GetName(int index) => data is not null && index >= 0 && index < data.Count ? data[index] : "";

    public void Remove(string name)
    {
        if (data?.Remove(name) == true)
        {
            isDirty = true;
        }
    }

    public void RemoveAt(int index)
    {
        if (data is not null && index >= 0 && index < data.Count)
        {
            data.RemoveAt(index);
            isDirty = true;
        }
    }

    /// <summary>Drops empty entries, walking from the end.</summary>
    public void RemoveEmpty()
    {
        if (data is null)
        {
            return;
        }
        for (var i = data.Count - 1; i >= 0; i--)
        {
            if (string.IsNullOrEmpty(data[i]))
            {
                data.RemoveAt(i);
            }
        }
        isDirty = true;
    }

    public void Sort()
    {
        data?.Sort(StringComparer.Ordinal);
        isDirty = true;
    }

    public void Reverse()
    {
        data?.Reverse();
        isDirty = true;
    }

    public void Clear()
    {
        data?.Clear();
        isDirty = true;
    }

    public string[] ToArray() => data?.ToArray() ?? [];
}
