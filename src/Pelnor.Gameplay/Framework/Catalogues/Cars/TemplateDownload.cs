namespace Pelnor;

/// <summary>
/// Starts to fetch a downloadable template, and later reports it on the main thread; null if that failed.
/// </summary>
public delegate void TemplateDownload(Action<Template?> completed);
