; The Windows installer, built on Linux with makensis by tools/package.sh, which passes
; VERSION (the game's version), SOURCE (the folder of the win-x64 package) and OUTFILE.
Unicode true
!include "MUI2.nsh"

Name "Tessera"
OutFile "${OUTFILE}"
InstallDir "$LOCALAPPDATA\Programs\Tessera"
InstallDirRegKey HKCU "Software\Tessera" "InstallDir"
RequestExecutionLevel user
SetCompressor /SOLID lzma

VIProductVersion "${VERSION}.0"
VIAddVersionKey "ProductName" "Tessera"
VIAddVersionKey "ProductVersion" "${VERSION}"
VIAddVersionKey "FileVersion" "${VERSION}"
VIAddVersionKey "FileDescription" "Tessera installer"
VIAddVersionKey "LegalCopyright" "The Tessera developers"

!define MUI_ICON "${SOURCE}\Tessera.ico"
!define MUI_UNICON "${SOURCE}\Tessera.ico"
!define MUI_FINISHPAGE_RUN "$INSTDIR\Tessera.exe"

!insertmacro MUI_PAGE_DIRECTORY
!insertmacro MUI_PAGE_INSTFILES
!insertmacro MUI_PAGE_FINISH
!insertmacro MUI_UNPAGE_CONFIRM
!insertmacro MUI_UNPAGE_INSTFILES
!insertmacro MUI_LANGUAGE "English"

!define UNINSTALL_KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\Tessera"

Section "Tessera"
  SetOutPath "$INSTDIR"
  File /r "${SOURCE}\*.*"
  WriteUninstaller "$INSTDIR\Uninstall.exe"
  CreateShortcut "$SMPROGRAMS\Tessera.lnk" "$INSTDIR\Tessera.exe" "" "$INSTDIR\Tessera.ico"
  WriteRegStr HKCU "Software\Tessera" "InstallDir" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayName" "Tessera"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayVersion" "${VERSION}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "Publisher" "The Tessera developers"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayIcon" "$INSTDIR\Tessera.ico"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "InstallLocation" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "UninstallString" '"$INSTDIR\Uninstall.exe"'
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoModify" 1
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoRepair" 1
SectionEnd

; Removes what the installer put there, and only that: the player's saved games and
; preferences live in their own data folder and stay.
Section "Uninstall"
  Delete "$SMPROGRAMS\Tessera.lnk"
  Delete "$INSTDIR\Tessera.exe"
  Delete "$INSTDIR\raylib.dll"
  Delete "$INSTDIR\libHarfBuzzSharp.dll"
  Delete "$INSTDIR\e_sqlite3.dll"
  Delete "$INSTDIR\Tessera.ico"
  RMDir /r "$INSTDIR\assets"
  Delete "$INSTDIR\Uninstall.exe"
  RMDir "$INSTDIR"
  DeleteRegKey HKCU "${UNINSTALL_KEY}"
  DeleteRegKey HKCU "Software\Tessera"
SectionEnd
